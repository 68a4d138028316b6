using System.Numerics;
using Engine;

namespace Game.Content;

/// <summary>
/// The development scene's stand-in for an obby character: walks on the movement axes, falls, and jumps
/// while Space or the on-screen jump button is held.
/// </summary>
public class ObbyWalker : SceneComponent
{
    internal CharacterController controller;
    internal float speed = 5f;
    internal float jumpSpeed = 6f;
    internal float gravity = 20f;

    private float verticalSpeed;
    private bool jumpHeld;

    public void SetJumpHeld(bool held) => jumpHeld = held;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var planar = new Vector3(Input.GetAxis("Horizontal"), 0f, Input.GetAxis("Vertical"));
        if (planar.LengthSquared() > 1f)
            planar = Vector3.Normalize(planar);
        if (controller.IsGrounded)
        {
            verticalSpeed = jumpHeld || Input.GetKey(KeyCode.Space) ? jumpSpeed : -1f;
        }
        else
        {
            verticalSpeed -= gravity * dt;
        }
        controller.Move((planar * speed + new Vector3(0f, verticalSpeed, 0f)) * dt);
    }
}
