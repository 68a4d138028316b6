namespace Platform.Ads;

public static class AdFlagsExtensions
{
    /// <summary>The one-format set of <paramref name="type"/>.</summary>
    public static AdFlags ToFlag(this AdUnitType type) => (AdFlags)(1 << (int)type);

    public static bool Has(this AdFlags flags, AdUnitType type) => (flags & type.ToFlag()) != 0;
}
