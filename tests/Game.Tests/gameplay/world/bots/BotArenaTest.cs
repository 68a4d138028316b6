using Engine;
using Game.Content;
using Game.Gameplay.World.Bots;
using Game.Tests.Core;

namespace Game.Tests.Gameplay.World.Bots;

/// <summary>Boots the bot spawn arena in the headless game, one physics step per frame.</summary>
public abstract class BotArenaTest : CoreTestBase
{
    private protected GameBoot Game { get; private set; }

    /// <param name="tune">Runs before the arena loads: the remote-tuned settings the spawner reads.</param>
    protected void BootArena(Action tune = null)
    {
        Game = new GameBoot(BotSpawnTestLevel.SceneName, tune);
        Game.Host.FrameSeconds = 0.02f;
        Game.Host.Step(2);
    }

    protected static ChillBotsManager Manager => EngineObject.FindObjectOfType<ChillBotsManager>();

    protected static int LiveBots => EngineObject.FindObjectsOfType<BotController>().Count;

    protected void Seconds(float seconds) => Game.Host.StepSeconds(seconds);

    public override void Dispose()
    {
        if (Game != null) Game.Dispose();
        base.Dispose();
    }
}
