using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Tests.Gameplay.Player;

/// <summary>The player's flat test level booted headless: the player, its services, follow camera and on-screen controls.</summary>
internal sealed class PlayerLevel : IDisposable
{
    public PlayerLevel()
    {
        CoreStatics.Reset();
        Host = new HeadlessHost(seed: 1);
        Log = new LogCapture();
        GameContent.RegisterAll();
        Host.Boot(PlayerTestLevel.Name);
        Setup = EngineObject.FindObjectOfType<PlayerTestLevelSetup>();
        // Let the player land on the floor and the camera settle.
        Host.Step(30);
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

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

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        CoreStatics.Reset();
    }
}
