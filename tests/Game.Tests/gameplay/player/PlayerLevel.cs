using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Core.States;

namespace Game.Tests.Gameplay.Player;

/// <summary>The player's flat test level booted in the shared rig: the player, its services, follow camera and on-screen controls.</summary>
internal sealed class PlayerLevel : IDisposable
{
    private readonly MenuBoot boot;

    public PlayerLevel()
    {
        boot = new MenuBoot(new BootOptions { FirstScene = PlayerTestLevel.Name, StartupHooks = false });
        Setup = EngineObject.FindObjectOfType<PlayerTestLevelSetup>();
        // Let the player land on the floor and the camera settle.
        Host.Step(30);
    }

    public HeadlessHost Host => boot.Host;

    public LogCapture Log => boot.Log;

    public PlayerTestLevelSetup Setup { get; }

    public PlayerController Player => Setup.Player;

    public Vector3 Position => Player.Transform.Position;

    public bool Grounded => Player.CharacterActor.IsGrounded;

    public Transform CameraRoot => Setup.CameraController.CameraFollowRoot;

    public Quaternion CameraRotation => Camera.Main.Transform.Rotation;

    /// <summary>Holds a key for some frames, then lets go.</summary>
    public void Hold(KeyCode key, int frames)
    {
        Host.Input.Hold(key);
        Host.Step(frames);
        Host.Input.Release(key);
    }

    /// <summary>Drags the mouse with the left button held, <paramref name="pixelsPerFrame"/> each frame.</summary>
    public void Drag(Vector2 pixelsPerFrame, int frames)
    {
        Host.Input.MousePosition = new Vector2(640f, 360f);
        Host.Input.HoldMouse(0);
        Host.Step();
        for (int i = 0; i < frames; i++)
        {
            Host.Input.MousePosition += pixelsPerFrame;
            Host.Step();
        }
        Host.Input.ReleaseMouse(0);
        Host.Step();
    }

    public void Dispose() => boot.Dispose();
}
