namespace Game.Cosmetics.Funny;

/// <summary>Hair and a hat never go on together: putting on one empties the other.</summary>
public static class HairHatRule
{
    public static bool TryGetOther(FunnySkinType type, out FunnySkinType other)
    {
        switch (type)
        {
            case FunnySkinType.HAIR:
                other = FunnySkinType.HAT;
                return true;
            case FunnySkinType.HAT:
                other = FunnySkinType.HAIR;
                return true;
            default:
                other = type;
                return false;
        }
    }

    /// <summary>Empties, worn and chosen, the slot that excludes <paramref name="type"/>, if there is one.</summary>
    public static void EmptyOther(FunnySkinApplicator applicator, FunnySkinType type)
    {
        if (!TryGetOther(type, out var other))
            return;
        applicator.SetSkin(other, null);
        applicator.SetSkinGUID(other, null);
    }
}
