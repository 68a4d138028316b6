using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Modes.Parkour;
using Game.Tests.Core.States;

namespace Game.Tests.Modes.Parkour;

/// <summary>
/// The endless parkour world as a player enters it: the real game booted to the menu, then the menu's
/// PARKOUR button; ready once the level manager has built its first part.
/// </summary>
internal sealed class ParkourWorld : IDisposable
{
    /// <param name="beforeEnter">Runs at the menu, just before the button is clicked (a save to start from).</param>
    /// <param name="remoteConfigJson">Remote values laid over the served ones (a key set to null withdraws it).</param>
    public ParkourWorld(Action<ParkourWorld> beforeEnter = null, bool served = false, string remoteConfigJson = null)
    {
        Game = new MenuBoot(remoteConfigJson, served: served);
        Enter(beforeEnter == null ? null : () => beforeEnter(this));
    }

    public MenuBoot Game { get; }

    public LevelManager Manager => EngineObject.FindObjectOfType<LevelManager>();

    public Saver Saver => GlobalData.Instance.Saver;

    public T Asset<T>(string name) where T : ConfigAsset => ParkourAssets.Load<T>(name);

    /// <summary>Walks the player into <paramref name="checkpoint"/>'s trigger as a run up to it would.</summary>
    public void StepInto(LevelCheckpoint checkpoint)
    {
        Manager.Player.actor.Teleport(checkpoint.TeleportPosition + new Vector3(0f, 0.1f, 0f));
        Game.Host.Step(5);
    }

    /// <summary>The shop stand <paramref name="name"/> of a big checkpoint, or null once it has gone.</summary>
    public ShopStand Stand(LevelCheckpoint checkpoint, string name)
    {
        var child = checkpoint.Transform.Find(name);
        return child == null ? null : child.SceneObject.GetComponent<ShopStand>();
    }

    /// <summary>Puts the player beside the stand's pedestal, on the side away from the checkpoint's own trigger.</summary>
    public void WalkTo(ShopStand stand)
    {
        var local = stand.Transform.LocalPosition;
        var offset = new Vector3(-MathF.Sign(local.X) * 0.9f, 0.1f, 0.7f);
        Manager.Player.actor.Teleport(stand.Transform.Position + Vector3.Transform(offset, stand.Transform.Parent.Rotation));
        Game.Host.Step(3);
    }

    /// <summary>Clicks <paramref name="name"/> once nothing covers it (an advertisement's break panel may).</summary>
    public void Click(string name)
    {
        Assert.True(Game.Host.RunUntil(() => Game.Ui.IsReachable(name), 900), name + " never became reachable");
        Game.Ui.Click(name);
    }

    public bool ScreenOpen(string name)
    {
        var screen = SceneObject.Find(name + "(Clone)");
        if (screen == null) screen = SceneObject.Find(name);
        return screen != null && screen.ActiveInHierarchy;
    }

    /// <summary>Quits as a player does, starts again on the same data folder and enters the world anew.</summary>
    public void Reboot()
    {
        Game.Reboot();
        Enter(null);
    }

    public void Dispose() => Game.Dispose();

    private void Enter(Action beforeEnter)
    {
        Assert.True(Game.RunUntilMenu(), "never reached the menu");
        beforeEnter?.Invoke();
        Game.Ui.Click("ParkourButton");
        Assert.True(Game.Host.RunUntil(() => Manager != null && Manager.Generated, 900), "the parkour world never built its first part");
        Assert.True(Game.Host.RunUntil(() => !global::Vantor.ServiceFade.IsShown, 300), "the switch's cover never lifted");
        Game.Host.Step(5);
    }
}
