using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Storage;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Core.States;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Gameplay.Player.Effects;

/// <summary>
/// A first-episode round booted from the menu on the game's own defaults, optionally from a save whose
/// inventory owns the given vehicles and items, with the effect service and the player at hand.
/// </summary>
internal sealed class EffectRound : IDisposable
{
    public EffectRound(params int[] owned) : this(GameStateIdentifierMap.PhaseOneInProgressState, "Phase1Button", false, owned)
    {
    }

    /// <param name="served">True: the shipped remote values, whose advertisements load (and whose ad breaks hold the round).</param>
    public EffectRound(int round, string button, bool served, params int[] owned)
    {
        Game = new MenuBoot(beforeBoot: owned.Length == 0 ? null : () => StoreInventory(owned), served: served);
        try
        {
            Assert.True(Game.RunUntilMenu(), "never reached the menu");
            Game.Ui.Click(button);
            Assert.True(Game.Host.RunUntil(() => Game.Machine.CurrentStateId == round, 600), "never reached the round");
            Game.Host.Step(5);
        }
        catch
        {
            Game.Dispose();
            throw;
        }
    }

    public MenuBoot Game { get; }

    public Engine.Hosting.HeadlessHost Host => Game.Host;

    public GameFactory Factory => ServiceLocator.Get<GameFactory>();

    public GameEffectService Service => (GameEffectService)ServiceLocator.Get<IGameEffectService>();

    public IGameEffect Effect(int id) => Service.GetEffectById(id);

    public CatGrabEffect Grab => (CatGrabEffect)Effect(GameEffectIdentifierMap.CatGrabEffectIdentifier);

    public Transform Player => Factory.Player.Transform;

    public CharacterActor Actor => Factory.Player.GetComponent<CharacterActor>();

    public PlayerItemEquipment Equipment => Factory.Player.GetComponent<PlayerItemEquipment>();

    /// <summary>Points the main camera from <paramref name="from"/> along <paramref name="forward"/>; the follow camera takes it back next frame.</summary>
    public static void Aim(Vector3 from, Vector3 forward)
    {
        var camera = Camera.Main.Transform;
        camera.Position = from;
        var up = MathF.Abs(Vector3.Normalize(forward).Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        camera.Rotation = QuaternionUtil.LookRotation(Vector3.Normalize(forward), up);
    }

    /// <summary>Writes a save file whose inventory owns each of <paramref name="items"/> once.</summary>
    private static void StoreInventory(int[] items)
    {
        var inventory = new InventoryData();
        inventory.Trails.Dictionary[ItemIdentifierMap.NoTrail] = 1;
        inventory.AppliedItems.Trail = ItemIdentifierMap.NoTrail;
        foreach (int item in items)
            inventory.Vehicles.Dictionary[item] = 1;
        var pair = new JObject { ["Key"] = "Inventory", ["Value"] = inventory.ToJson() };
        var file = new JObject { ["stringSaveDict"] = new JObject { ["_serializedList"] = new JArray(pair) } };
        File.WriteAllText(Path.Combine(DataPaths.PersistentDataPath, "clzttp.json"), file.ToString());
    }

    /// <summary>A first-episode round on the shipped remote values, steps on until a rewarded advertisement is loaded.</summary>
    public static EffectRound WithAdvertisements()
    {
        var round = new EffectRound(GameStateIdentifierMap.PhaseOneInProgressState, "Phase1Button", true);
        if (!round.Host.RunUntil(() => global::Vantor.AdsManager.IsAdReady(global::Platform.Ads.AdUnitType.Rewarded), 900))
        {
            round.Dispose();
            Assert.Fail("no rewarded advertisement was ever loaded");
        }
        return round;
    }

    public void Dispose() => Game.Dispose();
}
