using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Gameplay.Player;
using static Game.Content.FrameworkAssets;

namespace Game.Content;

/// <summary>
/// The player's follow-camera rig: a third-person virtual camera behind the transform that its controller
/// turns from "Look", zoomed by pinching (Control and the wheel on the desktop), with the pointer hider on
/// Tab. Every round that has a player has this rig, so every round gets the zoom and the pointer toggle.
/// </summary>
public static class FollowCameraTemplate
{
    public const string Name = "PlayerFollowCamera";
    public const KeyCode CursorKey = KeyCode.Tab;

    public static void Register() => Templates.Register(Name, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(Name);
        var vcam = root.AddComponent<VirtualCamera>();
        vcam.Priority = 10;
        vcam.Body = new ThirdPersonFollowBody
        {
            CameraDistance = 5f,
            ShoulderOffset = new Vector3(0.4f, 0f, 0f),
            VerticalArmLength = 0.3f,
            Damping = new Vector3(0.1f, 0.3f, 0.2f),
        };
        var controller = root.AddComponent<FollowCameraController>();
        controller.data = Resources.Load<InputData>(PlayerAssets.InputDataPath);
        controller.TopClamp = 70f;
        controller.BottomClamp = -30f;

        var zoom = root.AddComponent<CameraZoomOutComponent>();
        zoom.cameraZoomSetup = Resources.Load<CameraZoomSetup>(CameraZoomAssets.SetupPath);
        zoom.virtualCamera = vcam;

        var hider = root.AddComponent<UICursorHider>();
        hider.isCursorHided = LoadVariable<BoolVariable>(IsCursorHided);
        hider.isGamePaused = LoadVariable<BoolVariable>(IsGamePaused);
        hider.showCursorEvent = LoadChannel<VoidEventChannel>(PlayerBoostAssets.ShowCursor);
        hider.hideCursorEvent = LoadChannel<VoidEventChannel>(PlayerBoostAssets.HideCursor);
        hider.showCursorKey = CursorKey;
        return root;
    }
}
