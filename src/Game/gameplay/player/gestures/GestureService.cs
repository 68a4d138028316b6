namespace Game.Gameplay.Player;

/// <summary>Recognises the two-finger twist.</summary>
public class GestureService : IGestureService
{
    private readonly float twistThreshold;

    public GestureService(float twistThreshold)
    {
        this.twistThreshold = twistThreshold;
    }
}
