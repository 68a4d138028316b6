namespace Game.Gameplay.Player;

/// <summary>What an ability's pool hands out.</summary>
public enum BulletType
{
    None = 0,
    Wave = 1,
}
