using System.Numerics;
using BrantelFramework;
using Engine;

namespace Game.Content;

/// <summary>The player's follow-camera rig: a third-person virtual camera behind the transform that its controller turns from "Look".</summary>
public static class FollowCameraTemplate
{
    public const string Name = "PlayerFollowCamera";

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
        return root;
    }
}
