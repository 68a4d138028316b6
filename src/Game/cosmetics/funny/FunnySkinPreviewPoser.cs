/*
 * Animates a character in code: LateUpdate turns the animator's current state and its loop time
 * into a hip lift, a body turn and head and arm angles, then writes them to the bones. The state
 * picks the formulas and the animator supplies the clock, so nothing is accumulated between
 * frames. Without an animator or hips no pose is written, while a missing head or arm is just
 * skipped.
 */
using System.Numerics;
using Engine;

namespace Game.Cosmetics.Funny;

/// <summary>
/// Poses a preview character from its animator's state: a breathing idle, a wave, a hop, a spin and a dance,
/// each looping over its state's time. The worn skins follow the bones they are mounted on.
/// </summary>
public class FunnySkinPreviewPoser : SceneComponent
{
    public const string Idle = "Idle";
    public const string Wave = "Wave";
    public const string Hop = "Hop";
    public const string Spin = "Spin";
    public const string Dance = "Dance";

    private static readonly int WaveId = Animator.StringToHash(Wave);
    private static readonly int HopId = Animator.StringToHash(Hop);
    private static readonly int SpinId = Animator.StringToHash(Spin);
    private static readonly int DanceId = Animator.StringToHash(Dance);

    public Animator animator;
    public Transform hips;
    public Transform head;
    public Transform leftArm;
    public Transform rightArm;

    /// <summary>
    /// Hip position captured in Awake; each frame's lift is added to it, so the hips cannot drift.
    /// </summary>
    private Vector3 _hipsRest;

    protected override void Awake()
    {
        if (hips != null)
            _hipsRest = hips.LocalPosition;
    }

    protected override void LateUpdate()
    {
        if (animator == null || hips == null)
            return;
        var info = animator.GetCurrentAnimatorStateInfo();
        // Keeps the fraction of the current loop: a normalized time of 2.25 gives t = 0.25, where
        // wave is 1.
        float t = info.NormalizedTime - MathF.Floor(info.NormalizedTime);
        float wave = MathF.Sin(t * MathF.Tau);
        float lift = 0.015f * wave;
        // These idle values also serve any state that matches none of the hashes below.
        float yaw = 0f, sway = 0f, nod = 2f * wave, left = -8f, right = 8f;
        int state = info.ShortNameHash;
        if (state == WaveId)
        {
            right = 150f + 25f * wave;
        }
        else if (state == HopId)
        {
            // The absolute sine peaks at t = 0.25 and 0.75, giving two hops of 0.35 per loop.
            lift = 0.35f * MathF.Abs(MathF.Sin(t * MathF.PI * 2f));
            left = -60f;
            right = 60f;
        }
        else if (state == SpinId)
        {
            yaw = 360f * t;
            left = -80f;
            right = 80f;
        }
        else if (state == DanceId)
        {
            sway = 12f * wave;
            nod = 10f * MathF.Sin(t * MathF.Tau * 2f);
            // Both arms add the same swing, so they lean together: at wave = 1 left is -110 and
            // right is 170.
            left = -140f + 30f * wave;
            right = 140f + 30f * wave;
            lift = 0.06f * MathF.Abs(wave);
        }
        hips.LocalPosition = _hipsRest + new Vector3(0f, lift, 0f);
        hips.LocalRotation = QuaternionUtil.Euler(0f, yaw, sway);
        if (head != null)
            head.LocalRotation = QuaternionUtil.Euler(nod, 0f, 0f);
        if (leftArm != null)
            leftArm.LocalRotation = QuaternionUtil.Euler(0f, 0f, left);
        if (rightArm != null)
            rightArm.LocalRotation = QuaternionUtil.Euler(0f, 0f, right);
    }
}
