using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Rewards;

/// <summary>The uniform draw of a still locked skin of one rarity, in catalogue order.</summary>
public static class RandomLockedSkin
{
    /// <summary>A locked skin of <paramref name="skins"/>, or the default when every one is unlocked (a warning names the rarity).</summary>
    public static T Pick<T>(List<T> skins, Func<T, bool> unlocked, Rarity rarity, string owner) where T : class
    {
        var locked = new List<T>();
        if (skins != null)
        {
            foreach (var skin in skins)
            {
                if (skin != null && !unlocked(skin))
                    locked.Add(skin);
            }
        }
        if (locked.Count == 0)
        {
            Log.Warning("[" + owner + "] No locked skin of rarity " + rarity + " is left: nothing is granted");
            return null;
        }
        return locked[GameRandom.Range(0, locked.Count)];
    }
}
