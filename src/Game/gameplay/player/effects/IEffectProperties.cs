namespace Game.Gameplay.Player;

/// <summary>Parameters of an activation; no effect reads any yet, so callers pass none.</summary>
public interface IEffectProperties
{
}
