using System.Collections;
using System.Numerics;
using Engine;
using Game.Gameplay.Player;

namespace Game.Modes.Parkour;

/// <summary>
/// A level cannon: the player who walks in sits at its shot point, the barrel swings round a half turn,
/// fires about 1.1 s after the swing starts (when the player controller launches the player) and swings
/// back. While it swings, nobody else gets in.
/// </summary>
public class CannonTrigger : SceneComponent
{
    public const string ShotTrigger = "shot";
    public const float TurnSeconds = 0.9f;
    public const float FireDelaySeconds = 0.2f;
    public const float ReloadDelaySeconds = 0.4f;
    public const float ReturnSeconds = 1f;

    private static readonly WaitForEndOfFrame EndOfFrame = new();
    private static readonly Quaternion HalfTurn = QuaternionUtil.Euler(0f, 180f, 0f);

    // Set by the template; the animator, effect and sounds are optional.
    internal Transform cannonGroup;
    internal Animator cannonAnimator;
    internal ParticleSystem cannonParticleSystem;
    internal AudioSource jumpInCannonSFX;
    internal AudioSource loadInCannonSFX;
    internal AudioSource shotCannonSFX;
    public Transform shotPosition;
    public float force;

    private PlayerController controller;
    private bool isShooting;

    public bool IsShooting => isShooting;

    /// <summary>The player controller that last got in.</summary>
    public PlayerController Controller => controller;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isShooting || other == null)
            return;
        controller = other.SceneObject.GetComponentInParent<PlayerController>();
        if (controller != null)
            EnterCannon();
    }

    private void EnterCannon()
    {
        controller.EnterCannon(this);
        Play(jumpInCannonSFX);
    }

    /// <summary>Starts the swing-and-fire routine; the player controller calls it once the player sits in.</summary>
    public virtual void StartRotateCannon() => StartRoutine(RotateCannon());

    private IEnumerator RotateCannon()
    {
        isShooting = true;
        Play(loadInCannonSFX);
        if (cannonAnimator != null)
            cannonAnimator.SetTrigger(ShotTrigger);
        var group = cannonGroup != null ? cannonGroup : Transform;
        var start = group.Rotation;
        var turned = start * HalfTurn;
        float timer = TurnSeconds;
        while (timer > 0f)
        {
            group.Rotation = QuaternionUtil.Lerp(group.Rotation, turned, Time.DeltaTime * 10f);
            yield return EndOfFrame;
            timer -= Time.DeltaTime;
        }
        group.Rotation = turned;

        yield return new WaitForSeconds(FireDelaySeconds);
        if (cannonParticleSystem != null)
            cannonParticleSystem.Play();
        Play(shotCannonSFX);

        yield return new WaitForSeconds(ReloadDelaySeconds);
        timer = ReturnSeconds;
        while (timer > 0f)
        {
            group.Rotation = QuaternionUtil.Lerp(group.Rotation, start, Time.DeltaTime * 4f);
            yield return EndOfFrame;
            timer -= Time.DeltaTime;
        }
        group.Rotation = start;
        isShooting = false;
    }

    private static void Play(AudioSource source)
    {
        if (source != null)
            source.Play();
    }
}
