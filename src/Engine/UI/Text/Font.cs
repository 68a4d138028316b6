namespace Engine.UI;

/// <summary>A font by name; the renderer maps names to the faces it has.</summary>
public sealed class Font
{
    public Font(string name) => Name = name ?? string.Empty;

    public string Name { get; }

    /// <summary>The face texts use when none is set.</summary>
    public static Font Default { get; } = new("Default");

    public override string ToString() => Name;
}
