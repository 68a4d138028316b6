using BrantelFramework;

namespace Game.Cosmetics.Funny;

/// <summary>Unlocks every funny skin of the catalogue, slot by slot in the authored order.</summary>
public class UnlockAllSkins : ScriptableAction
{
    public FunnySkinsData data;

    public override void Invoke()
    {
        foreach (var pair in data.skinsListMap)
        {
            foreach (var skin in pair.Value)
            {
                if (skin != null)
                    skin.Unlock();
            }
        }
    }
}
