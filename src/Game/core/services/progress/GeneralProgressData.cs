using BrantelFramework;
using Engine;

namespace Game.Core;

/// <summary>Links to the saved flags of the player's general progress.</summary>
public class GeneralProgressData : ConfigAsset
{
    public BoolVariable IsFirstGame;
}
