namespace Vantor
{
    /// <summary>Format of the localisation text tables; <see cref="none"/> switches text loading off.</summary>
    public enum TextFormat : byte
    {
        none = 0,
        JsonSingleRoot = 1,
        XmlSingleRoot = 2,
        Obsolete = 3,
        JsonSeveralRoot = 4,
        XmlSeveralRoot = 5,
    }
}
