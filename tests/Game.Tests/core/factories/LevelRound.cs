/*
 * Boots a preview scene with a test-owned factory, so that tests can reach the round's host, log,
 * player and parts in one place. The rules are fixed at construction, and disposing the round
 * disposes the whole boot.
 */
using Engine;
using Engine.Hosting;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Core.States;

namespace Game.Tests.Core.Factories;

/// <summary>A level preview booted in the shared rig: the factory has built the level, the player and the parts on the ground.</summary>
internal sealed class LevelRound : IDisposable
{
    private readonly MenuBoot boot;

    public LevelRound(string scene = LevelPreviewScene.Phase1, BodySpawnRules rules = null, int settleFrames = 5)
    {
        // Has to exist before the boot, because BeforeBoot registers it as the GameFactory that
        // the scene then builds with.
        Factory = new RulesGameFactory { Rules = rules };
        boot = new MenuBoot(new BootOptions
        {
            FirstScene = scene,
            StartupHooks = false,
            BeforeBoot = () => ServiceLocator.SetService<GameFactory>(Factory),
        });
        Setup = EngineObject.FindObjectOfType<LevelPreviewSetup>();
        Host.Step(settleFrames);
    }

    public HeadlessHost Host => boot.Host;

    public LogCapture Log => boot.Log;

    public RulesGameFactory Factory { get; }

    public LevelPreviewSetup Setup { get; }

    public Body PlayerBody => Factory.PlayerBody;

    /// <summary>
    /// Adds the factory's two lists; parts worn by the player are not counted separately.
    /// </summary>
    public int AllGroundParts => Factory.PlayerBodyParts.Count + Factory.FillingBodyParts.Count;

    public void Dispose() => boot.Dispose();
}
