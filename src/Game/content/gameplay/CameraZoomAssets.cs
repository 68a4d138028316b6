using Engine;
using Game.Gameplay.Player;

namespace Game.Content;

/// <summary>The pinch-zoom tuning of the follow camera.</summary>
public static class CameraZoomAssets
{
    public const string SetupPath = "Gameplay/CameraZoomSetup";

    public static void Register() => Resources.Register(SetupPath, () => new CameraZoomSetup { Name = "CameraZoomSetup" });
}
