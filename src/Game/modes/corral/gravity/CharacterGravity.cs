using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Vantor;

namespace Game.Scripts.Gravity;

/// <summary>
/// Decides where "down" is for the corral character. It pushes nothing itself: the movement, the ground
/// checker and the camera read <see cref="GetGravityVector"/> and the two events. A switch is instant, smooth
/// (the body turns while the pull ramps up) or smooth and aligned to a platform (the character hops off the
/// old floor first).
/// </summary>
public class CharacterGravity : SceneComponent
{
    public const string GravityChangeSound = "SFX_gravity_change";
    /// <summary>Speed of the hop off the old floor when a platform switch turns gravity sideways.</summary>
    public const float PlatformHopSpeed = 20f;

    public GravityType gravityType = GravityType.Down;
    public float gravityValue = 9.8f;
    public Rigidbody targetRigidbody;
    /// <summary>What <see cref="SwitchGravity"/> asks for; set by the scene's control.</summary>
    public GravityType testGravity = GravityType.Left;
    public float testDuration = 1f;
    public Transform currentPlatform;

    private float _currentGravityMultiplier = 1f;
    private GravityType _targetGravityType;
    private Routine _switching;

    public GravityType CurrentGravityType => gravityType;

    public float GravityValue => gravityValue;

    public bool IsProcessSwitching { get; private set; }

    /// <summary>The multiplier of the vector's length: the type's number after an instant switch, 1 after a platform or forced one.</summary>
    public float GravityMultiplier => _currentGravityMultiplier;

    public event Action<GravityType> OnGravityChanged;

    public event Action<GravityType, float> OnStartGravityChange;

    public static Vector3 GravityDirection(GravityType type) => type switch
    {
        GravityType.Up => Vector3.UnitY,
        GravityType.Down => -Vector3.UnitY,
        GravityType.Left => -Vector3.UnitX,
        GravityType.Right => Vector3.UnitX,
        GravityType.Forward => Vector3.UnitZ,
        GravityType.Backward => -Vector3.UnitZ,
        _ => Vector3.Zero,
    };

    /// <summary>Along the target type already while a switch runs; its length is the multiplier, and a negative value flips it.</summary>
    public Vector3 GetGravityVector()
    {
        var type = IsProcessSwitching ? _targetGravityType : gravityType;
        return GravityDirection(type) * _currentGravityMultiplier * (gravityValue >= 0f ? 1f : -1f);
    }

    public void SwitchGravity() => SetGravityType(testGravity, testDuration);

    public void SetGravityType(GravityType newGravityType, float transitionDuration)
    {
        if (!BeginSwitch(newGravityType, transitionDuration)) return;
        if (transitionDuration <= 0f)
        {
            gravityType = newGravityType;
            _currentGravityMultiplier = (int)newGravityType;
            Settle(newGravityType);
            return;
        }
        _switching = StartSmooth(ChangeGravitySmoothly(newGravityType, transitionDuration), newGravityType);
    }

    public void SetGravityType(GravityType newGravityType, float transitionDuration, Transform platformTransform)
    {
        if (!BeginSwitch(newGravityType, transitionDuration)) return;
        if (transitionDuration <= 0f)
        {
            gravityType = newGravityType;
            _currentGravityMultiplier = (int)newGravityType;
            if (targetRigidbody != null && platformTransform != null)
                targetRigidbody.Rotation = AlignCharacterOrientation(newGravityType, platformTransform);
            Settle(newGravityType);
            return;
        }
        AudioController.PlaySound(GravityChangeSound, StreamGroup.FX, 1f, false);
        _switching = StartSmooth(ChangeGravitySmoothly(newGravityType, transitionDuration, platformTransform), newGravityType);
    }

    public void ForceSetGravityType(GravityType newGravityType)
    {
        StopSwitch();
        var old = gravityType;
        gravityType = _targetGravityType = newGravityType;
        _currentGravityMultiplier = 1f;
        if (targetRigidbody != null)
            targetRigidbody.Rotation = Turn(old, newGravityType) * targetRigidbody.Rotation;
        Settle(newGravityType);
    }

    /// <summary>The orientation for standing under <paramref name="type"/> on the last platform given.</summary>
    public Quaternion AlignCharacterOrientation(GravityType type) => AlignCharacterOrientation(type, currentPlatform);

    public Quaternion AlignCharacterOrientation(GravityType type, Transform platformTransform)
    {
        currentPlatform = platformTransform;
        var up = -GravityDirection(type);
        Vector3 forward;
        if (platformTransform == null || type == GravityType.None) forward = Transform.Forward;
        else forward = type switch
        {
            GravityType.Up or GravityType.Down => platformTransform.Forward,
            GravityType.Left or GravityType.Right => platformTransform.Up,
            _ => platformTransform.Right,
        };
        return QuaternionUtil.LookRotation(forward, up);
    }

    /// <summary>Puts the character on the platform's axis line, keeping its place along the pull, and holds it there for half a second.</summary>
    public IEnumerator CentrizeToPlatform(Transform platformTransform)
    {
        var position = Transform.Position;
        var platform = platformTransform.Position;
        var target = gravityType switch
        {
            GravityType.Up or GravityType.Down => new Vector3(platform.X, position.Y, platform.Z),
            GravityType.Left or GravityType.Right => new Vector3(position.X, platform.Y, platform.Z),
            GravityType.Forward or GravityType.Backward => new Vector3(platform.X, platform.Y, position.Z),
            _ => platform,
        };
        Transform.Position = target;
        Transform.DoMove(target, 0.5f).SetLink(SceneObject);
        yield return null;
    }

    public IEnumerator ChangeGravitySmoothly(GravityType newGravityType, float duration)
    {
        float start = 0.5f * (int)newGravityType;
        float end = (int)newGravityType;
        var from = targetRigidbody != null ? targetRigidbody.Rotation : Quaternion.Identity;
        var to = Turn(gravityType, newGravityType) * from;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            _currentGravityMultiplier = start + Mathf.Clamp01(elapsed / duration) * (end - start);
            // The body has turned by half time; the pull keeps ramping up to the end.
            if (elapsed < duration / 2f && targetRigidbody != null)
                targetRigidbody.Rotation = QuaternionUtil.Slerp(from, to, elapsed / (duration / 2f));
            yield return null;
        }
        _currentGravityMultiplier = end;
        gravityType = newGravityType;
        if (targetRigidbody != null) targetRigidbody.Rotation = to;
        _switching = null;
        Settle(newGravityType);
    }

    public IEnumerator ChangeGravitySmoothly(GravityType newGravityType, float duration, Transform platformTransform)
    {
        var from = targetRigidbody != null ? targetRigidbody.Rotation : Quaternion.Identity;
        var to = targetRigidbody != null && platformTransform != null ? AlignCharacterOrientation(newGravityType, platformTransform) : from;
        var oldDirection = GravityDirection(gravityType);
        if (targetRigidbody != null && Vector3.Dot(oldDirection, GravityDirection(newGravityType)) > -0.99f)
        {
            targetRigidbody.Velocity = Vector3.Zero;
            targetRigidbody.AddForce(-oldDirection * PlatformHopSpeed, ForceMode.VelocityChange);
        }
        float elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            float t = Mathf.Clamp01(elapsed / duration);
            if (targetRigidbody != null) targetRigidbody.Rotation = QuaternionUtil.Slerp(from, to, t);
            _currentGravityMultiplier = t;
            yield return null;
        }
        _currentGravityMultiplier = 1f;
        gravityType = newGravityType;
        if (targetRigidbody != null) targetRigidbody.Rotation = to;
        _switching = null;
        Settle(newGravityType);
    }

    // Steps 1 to 3 of every request: an unchanged request is dropped, else the switch starts where the last one stopped.
    private bool BeginSwitch(GravityType type, float duration)
    {
        if (type == gravityType && Mathf.Approximately(_currentGravityMultiplier, (int)type)) return false;
        IsProcessSwitching = true;
        OnStartGravityChange?.Invoke(type, duration);
        StopSwitch();
        _targetGravityType = type;
        return true;
    }

    private Routine StartSmooth(IEnumerator change, GravityType type)
    {
        var routine = StartRoutine(change);
        // Inactive, a smooth change cannot run: only the instant paths take effect then.
        if (routine == null && IsProcessSwitching && _targetGravityType == type) IsProcessSwitching = false;
        return routine == null || routine.IsDone ? null : routine;
    }

    private void StopSwitch()
    {
        if (_switching == null) return;
        StopRoutine(_switching);
        _switching = null;
    }

    private void Settle(GravityType type)
    {
        IsProcessSwitching = false;
        OnGravityChanged?.Invoke(type);
    }

    private static Quaternion Turn(GravityType from, GravityType to)
    {
        var a = GravityDirection(from);
        var b = GravityDirection(to);
        if (a == Vector3.Zero || b == Vector3.Zero) return Quaternion.Identity;
        return QuaternionUtil.FromToRotation(a, b);
    }
}
