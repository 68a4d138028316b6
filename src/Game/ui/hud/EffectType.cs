namespace Game.UI.Hud;

/// <summary>The full-screen tints of the cataclysm zones.</summary>
public enum EffectType
{
    Water = 0,
    Fire = 1,
}
