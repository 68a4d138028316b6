using System.Numerics;
using Engine;
using Game.Scripts.Cameras;
using Game.Scripts.InputSystems;
using Game.Scripts.Player;

namespace Game.Content;

/// <summary>
/// The corral world's follow camera: the main camera carries the brain, a free-look orbit rig fed from code
/// follows the character and looks at its head, and the rig's up is a transform that gravity turns. The
/// horizontal axis runs over one turn as 0..1.
/// </summary>
public static class CorralCameraContent
{
    public const string Name = "FollowVirtualCamera";
    public const string WorldUpName = "CameraWorldUp";

    public static FollowVirtualCamera Build(Character character, InputSystemManager inputs, Transform mainCamera)
    {
        mainCamera.SceneObject.AddComponent<CameraBrain>();
        var worldUp = new SceneObject(WorldUpName).Transform;
        worldUp.Position = character.Transform.Position;
        var head = new SceneObject("CameraTarget", character.Transform).Transform;
        head.LocalPosition = new Vector3(0f, 1.4f, 0f);

        var rig = new SceneObject(Name);
        var freeLook = rig.AddComponent<FreeLookCamera>();
        freeLook.Follow = character.Transform;
        freeLook.LookAt = head;
        freeLook.WorldUpOverride = worldUp;
        freeLook.XAxis.MinValue = 0f;
        freeLook.XAxis.MaxValue = 1f;
        freeLook.XAxis.Value = 0f;
        // A full-width drag turns about a third of the way round.
        freeLook.XAxis.MaxSpeed = 1.5f;
        freeLook.YAxis.MaxSpeed = 0.6f;
        freeLook.YAxis.InvertInput = true;
        freeLook.YAxis.Value = FollowVirtualCamera.RestPitch;
        freeLook.TopRig = new OrbitRig(9f, 4f);
        freeLook.MiddleRig = new OrbitRig(4.5f, 8f);
        freeLook.BottomRig = new OrbitRig(1f, 6f);

        var follow = rig.AddComponent<FollowVirtualCamera>();
        follow.character = character;
        follow.freeLookCamera = freeLook;
        follow.characterGravity = character.CharacterGravity;
        follow.inputSystemManager = inputs;
        follow.worldUpTransform = worldUp;
        follow.recenterCameraButton = inputs.uInputSystem.CenterCameraButton;
        return follow;
    }
}
