using Engine;
using Engine.Hosting;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Tests.Core.Factories;

/// <summary>A level preview booted headless: the factory has built the level, the player and the parts on the ground.</summary>
internal sealed class LevelRound : IDisposable
{
    public LevelRound(string scene = LevelPreviewScene.Phase1, BodySpawnRules rules = null, int settleFrames = 5)
    {
        CoreStatics.Reset();
        Host = new HeadlessHost(seed: 1);
        Log = new LogCapture();
        GameContent.RegisterAll();
        Factory = new RulesGameFactory { Rules = rules };
        ServiceLocator.SetService<GameFactory>(Factory);
        Host.Boot(scene);
        Setup = EngineObject.FindObjectOfType<LevelPreviewSetup>();
        Host.Step(settleFrames);
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public RulesGameFactory Factory { get; }

    public LevelPreviewSetup Setup { get; }

    public Body PlayerBody => Factory.PlayerBody;

    public int AllGroundParts => Factory.PlayerBodyParts.Count + Factory.FillingBodyParts.Count;

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        CoreStatics.Reset();
    }
}
