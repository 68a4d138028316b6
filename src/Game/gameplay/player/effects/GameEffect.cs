using Engine;

namespace Game.Gameplay.Player;

/// <summary>An asset that produces a game effect; it must hand out the same effect on every call.</summary>
public abstract class GameEffect : ConfigAsset
{
    public abstract IGameEffect GetEffect();
}
