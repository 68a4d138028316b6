using Engine;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Gameplay.World;

/// <summary>
/// Seats a random share of the level's seats with sitting bots when the level starts, so the room looks
/// lived in; a seat a bot took no longer reacts to the player.
/// </summary>
public class FillSitPlacesWithBots : SceneComponent
{
    // Set by the level.
    internal List<PlayerSitPlace> sitPlaces = new();
    internal Template botPrefab;
    internal float maxBotsFillRatio;
    internal float minBotsFillRatio;

    protected override void Start() => FillPlacesWithBots();

    public int GetBotsCount() => (int)MathF.Floor(GameRandom.Range(minBotsFillRatio, maxBotsFillRatio) * sitPlaces.Count);

    public void FillPlacesWithBots()
    {
        sitPlaces.Shuffle();
        // The count is drawn again before each seat: the loop stops at the first seat not below a fresh draw.
        for (int i = 0; i < sitPlaces.Count && i < GetBotsCount(); i++)
        {
            var seat = sitPlaces[i];
            var bot = Instantiate(botPrefab, seat.Transform);
            var randomizer = bot.GetComponent<BotBodyRandomizer>();
            if (randomizer != null)
                randomizer.Init(false);
            var body = bot.GetComponent<Body>();
            var offset = body != null ? body.GetSittingOffset() : System.Numerics.Vector3.Zero;
            bot.Transform.SetPositionAndRotation(seat.Transform.Position + offset, seat.Transform.Rotation);
            var pose = bot.GetComponent<PlayerAnimator>();
            if (pose != null)
                pose.SetAnimation(seat.animationId, true);
            seat.Deactivate();
        }
    }
}
