namespace Game.Core;

/// <summary>A modifier of numbers of type <typeparamref name="T"/>.</summary>
public interface IModifier<T> : IModifier
{
    /// <summary>The modifier's parameter.</summary>
    T GetValue { get; }

    /// <summary>Replaces <paramref name="currentMod"/> with the modified number.</summary>
    void Modify(ref T currentMod);
}
