using System.Numerics;
using Engine;
using Engine.Characters;
using Game.Content;
using Game.Core;
using Game.Gameplay.World;
using Game.Tests.Core.States;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Gameplay.World.Props;

/// <summary>A room round booted through the menu, with the moves and taps the prop tests make in it.</summary>
internal sealed class RoomRound : IDisposable
{
    public const string PlayInternalLine = "[BaseInteractAnimation] PlayInternal";
    public const string InteractLine = "[InteractionInput] Interact";

    // Ad breaks would cover the room with their panel; the prop tests play without them.
    public RoomRound()
    {
        Game = MenuBoot.StartRound("RoomButton", S.LoadRoomState, served: false);
        Assert.True(Host.RunUntil(() => !Game.LoadingScreenUp, 300), "the loading screen stayed up");
        Host.StepSeconds(0.5f);
    }

    public MenuBoot Game { get; }

    public Engine.Hosting.HeadlessHost Host => Game.Host;

    public SceneObject Player => ServiceLocator.Get<GameFactory>().Player;

    public Vector3 PlayerAt => Player.Transform.Position;

    public static T Find<T>(string name) where T : SceneComponent
    {
        foreach (var c in EngineObject.FindObjectsOfType<T>())
        {
            if (c.Name == name)
                return c;
        }
        throw new InvalidOperationException("the room has no " + typeof(T).Name + " on '" + name + "'");
    }

    public int Count(string line)
    {
        int n = 0;
        foreach (var m in Game.Log.Messages)
        {
            if (m.Contains(line, StringComparison.Ordinal))
                n++;
        }
        return n;
    }

    /// <summary>From the start pad, a short walk forward ends at the chest with the drum on the right.</summary>
    public void WalkToChest()
    {
        Walk(KeyCode.W, 0.5f);
        Host.StepSeconds(0.5f);
    }

    public void Walk(KeyCode key, float seconds)
    {
        Host.Input.Hold(key);
        Host.StepSeconds(seconds);
        Host.Input.Release(key);
    }

    public void Teleport(Vector3 at) => Player.GetComponent<CharacterActor>().Teleport(at);

    public Vector2 ScreenPointOf(Vector3 world)
    {
        var p = Camera.Main.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses and releases the pointer at a screen point, as a tap on the screen does.</summary>
    public void TapAt(Vector2 point, Action beforePress = null)
    {
        Game.Ui.MoveTo(point);
        beforePress?.Invoke();
        Host.Input.HoldMouse(0);
        Host.Step();
        Host.Input.ReleaseMouse(0);
        Host.Step();
    }

    /// <summary>The tappable prop the ray through a screen point lands on, if any.</summary>
    public static string PropUnder(Vector2 point)
    {
        if (!Physics.Raycast(Camera.Main.ScreenPointToRay(point), out var hit, InteractionInput.MaxDistance, 1 << RoomProps.InteractableLayer))
            return null;
        var prop = hit.Collider.SceneObject.GetComponentInParent<InteractableObject>();
        return prop == null ? null : prop.Name;
    }

    public void Dispose() => Game.Dispose();
}
