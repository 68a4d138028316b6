namespace BrantelFramework;

/// <summary>How rare a reward or skin is.</summary>
public enum Rarity
{
    COMMON = 1,
    RARE = 2,
    EPIC = 3,
    LEGENDARY = 4,
}
