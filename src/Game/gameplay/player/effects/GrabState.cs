namespace Game.Gameplay.Player;

/// <summary>Phase of one grab of the hook.</summary>
public enum GrabState
{
    Ready = 0,
    Cooldown = 1,
    Missed = 2,
    Hit = 3,
    TurningToHit = 4,
    Pulling = 5,
    Pulled = 6,
}
