/*
 * Zeroes the animator's planar speed in LateUpdate, after the frame's Update calls, while the
 * character is grounded and the stick axes, read back from the animator itself, are near rest.
 * Awake prepares the parameter hashes that LateUpdate uses.
 */
using System.Numerics;
using Engine;
using Engine.Characters;

namespace Game.Gameplay.Player;

/// <summary>Stops the walk cycle of a grounded character whose stick is at rest, however much it still slides.</summary>
public class PlanarSpeedAnimationCorrector : SceneComponent
{
    public const string PlanarSpeedParam = "PlanarSpeed";
    public const string HorizontalAxisParam = "HorizontalAxis";
    public const string VerticalAxisParam = "VerticalAxis";
    public const float InputThreshold = 0.1f;

    // Set by the template.
    internal Animator animator;
    internal CharacterActor characterActor;

    private int _planarSpeed;
    private int _horizontalAxis;
    private int _verticalAxis;

    protected override void Awake()
    {
        _planarSpeed = Animator.StringToHash(PlanarSpeedParam);
        _horizontalAxis = Animator.StringToHash(HorizontalAxisParam);
        _verticalAxis = Animator.StringToHash(VerticalAxisParam);
    }

    protected override void LateUpdate()
    {
        if (animator == null || characterActor == null || !characterActor.IsGrounded)
            return;
        var axes = new Vector2(animator.GetFloat(_horizontalAxis), animator.GetFloat(_verticalAxis));
        // Both axes count together: 0.06 and 0.06 make about 0.085 and stop the cycle, while 0.08
        // and 0.08 make about 0.113 and leave the speed alone.
        if (axes.Length() < InputThreshold)
            animator.SetFloat(_planarSpeed, 0f);
    }
}
