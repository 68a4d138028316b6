namespace Game.Core;

/// <summary>An ability description holding its ability record, filled from the asset's data.</summary>
public abstract class AbilityDescriptionContainer<T> : AbilityDescription where T : IAbility, new()
{
    public T ability = new();

    public override IAbility GetAbility => ability;
}
