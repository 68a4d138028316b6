using System.Numerics;
using Engine;
using Engine.UI;
using Game.Content;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Objects;
using Game.Scripts.Player;
using Vantor;

namespace Game.Tests.Modes.Corral;

/// <summary>
/// The corral world's base once its scene is up, with the character that carries the player's observer: a
/// test puts the observer on a point by setting the character down just behind it, as if it had walked there.
/// </summary>
internal sealed class CorralBase : IDisposable
{
    private readonly Vector3[] _corners = new Vector3[4];
    private readonly Vector2[] _screen = new Vector2[4];

    /// <param name="beforeScene">Runs once the world's services are up, before "GameScene" has loaded.</param>
    public CorralBase(string savedProgress = null, Action<CorralWorld> beforeScene = null)
    {
        World = new CorralWorld(savedProgress);
        beforeScene?.Invoke(World);
        WaitForBase();
    }

    public CorralWorld World { get; }

    public Engine.Hosting.HeadlessHost Host => World.Game.Host;

    public Observer Observer { get; private set; }

    public Character Character { get; private set; }

    public ZubbinRiver River => EngineObject.FindObjectOfType<ZubbinRiver>();

    public PlayerHome Home => EngineObject.FindObjectOfType<PlayerHome>();

    public int Coins => World.Resolve<IInventoryService>().GetItemQuantity(PlayerLevelService.Coins);

    public Scripts.Objects.Corral CorralOf(string id)
    {
        foreach (var corral in Home.corralList)
            if (corral.Id == id) return corral;
        return null;
    }

    public List<Zubbin> Floating()
    {
        var found = new List<Zubbin>();
        foreach (var zubbin in EngineObject.FindObjectsOfType<Zubbin>())
            if (zubbin.Transform.Parent == null) found.Add(zubbin);
        return found;
    }

    /// <summary>Quits and starts again on the same data, back in the base.</summary>
    public void Reboot()
    {
        World.Reboot();
        WaitForBase();
    }

    /// <summary>Puts the observer on a point and lets the physics see it there.</summary>
    public void ObserveAt(Vector3 point)
    {
        StandBehind(point);
        Host.Step(3);
    }

    /// <summary>Keeps the observer on a moving thing for a few frames, so it is touched and stays touched.</summary>
    public void Follow(Transform thing, int frames = 3)
    {
        for (int i = 0; i < frames; i++)
        {
            StandBehind(thing.Position);
            Host.Step();
        }
    }

    /// <summary>Sets the character down on the ground where its observer, carried ahead of it, covers <paramref name="point"/>.</summary>
    public void StandBehind(Vector3 point)
    {
        var root = Character.Transform.Position;
        var ahead = Observer.Transform.Position - root;
        ahead.Y = 0f;
        var at = new Vector3(point.X, 0.02f, point.Z) - ahead;
        Character.Rigidbody.Velocity = Vector3.Zero;
        Character.Rigidbody.Position = at;
        Character.Transform.Position = at;
    }

    public void SetCoins(int coins)
    {
        var inventory = World.Resolve<IInventoryService>();
        int have = inventory.GetItemQuantity(PlayerLevelService.Coins);
        if (have > coins) inventory.RemoveItem(PlayerLevelService.Coins, have - coins);
        else inventory.AddItem(PlayerLevelService.Coins, coins - have);
    }

    /// <summary>Presses a world-space button where the camera shows it, as a player taps it.</summary>
    public void Click(Button button)
    {
        var rt = button.GetComponent<RectTransform>();
        Assert.True(UiProjection.ScreenCorners(rt, button.GetComponentInParent<Canvas>(), _corners, _screen), button.Name + " is not on screen");
        var point = (_screen[0] + _screen[2]) * 0.5f;
        var hit = World.Game.Ui.HitAt(point);
        Assert.True(hit != null && hit.Transform.IsChildOf(button.Transform), button.Name + " is covered by " + (hit == null ? "nothing" : hit.Name));
        World.Game.Ui.MoveTo(point);
        Host.Input.HoldMouse(0);
        Host.Step();
        Host.Input.ReleaseMouse(0);
        Host.Step();
    }

    /// <summary>Where a screen element shows: its centre in screen pixels and the pixels of one of its canvas units.</summary>
    public (Vector2 Center, float PixelsPerUnit) OnScreen(RectTransform rt)
    {
        Assert.True(UiProjection.ScreenCorners(rt, rt.SceneObject.GetComponentInParent<Canvas>(), _corners, _screen), rt.Name + " is not on screen");
        return ((_screen[0] + _screen[2]) * 0.5f, MathF.Abs(_screen[2].X - _screen[0].X) / rt.Rect.Width);
    }

    public void Dispose() => World.Dispose();

    private void WaitForBase()
    {
        Assert.True(World.RunUntilLoop(), "the corral world never reached its loop");
        Assert.True(Host.RunUntil(() => River != null && !ServiceFade.IsShown && Floating().Count > 0, 600), "the river never spawned");
        Character = EngineObject.FindObjectOfType<Character>();
        Assert.True(Character != null, "the base has no character");
        Observer = Character.GetComponentInChildren<Observer>();
        Host.Step();
    }
}
