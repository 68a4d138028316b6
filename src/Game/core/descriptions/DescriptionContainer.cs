namespace Game.Core;

/// <summary>The asset form of a description record; each concrete container only fixes the record type.</summary>
public abstract class DescriptionContainer<T> : Description where T : IDescription
{
    internal T description;

    public override IDescription GetDescription() => description;
}
