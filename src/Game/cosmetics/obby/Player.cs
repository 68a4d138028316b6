using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Obby;

/// <summary>The obby player's marker: the worlds find the player through the transform variable it fills on creation.</summary>
public class Player : SceneComponent
{
    public Transform CameraFollowRoot;
    internal TransformVariable playerTransform;

    protected override void Awake()
    {
        if (playerTransform != null)
            playerTransform.Value = Transform;
    }
}
