using Engine;

namespace Game.Content;

/// <summary>
/// The animator every character plays: idle, walk and run on the ground by the real planar speed, jump and
/// fall in the air, a hit while stunned, the weapon swing, and sitting and dancing. The character-controller
/// parameters ("PlanarSpeed", "VerticalSpeed", "Grounded", the two input axes) come from
/// <see cref="CharacterAnimationFeed"/>, the rest from the game ("Attack", "IsSitting", "IsDancing",
/// "Stunned"); <see cref="CharacterPoser"/> turns the states into poses.
/// </summary>
public static class CharacterAnimatorAssets
{
    public const string Path = "Animation/Character";

    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Jump = "Jump";
    public const string Fall = "Fall";
    public const string Hit = "Hit";
    public const string Attack = "Attack";
    public const string Sit = "Sit";
    public const string Dance = "Dance";

    public const string PlanarSpeed = "PlanarSpeed";
    public const string VerticalSpeed = "VerticalSpeed";
    public const string Grounded = "Grounded";
    public const string HorizontalAxis = "HorizontalAxis";
    public const string VerticalAxis = "VerticalAxis";
    public const string Stunned = "Stunned";
    public const string IsSitting = "IsSitting";
    public const string IsDancing = "IsDancing";

    /// <summary>Planar speed above which a walk is a standstill no more.</summary>
    public const float MoveThreshold = 0.3f;

    /// <summary>Planar speed from which a walk becomes a run: bots stroll at 3, the player runs at 6.</summary>
    public const float RunThreshold = 4.5f;

    /// <summary>Vertical speed beyond which a character off the ground is jumping or falling, not stepping down.</summary>
    public const float AirThreshold = 1f;

    public static void Register() => Resources.Register(Path, Create);

    private static AnimatorController Create()
    {
        var c = ConfigAsset.Create<AnimatorController>("Character");
        c.AddParameter(PlanarSpeed, AnimatorControllerParameterType.Float);
        c.AddParameter(VerticalSpeed, AnimatorControllerParameterType.Float);
        c.AddParameter(Grounded, AnimatorControllerParameterType.Bool, 1f);
        c.AddParameter(HorizontalAxis, AnimatorControllerParameterType.Float);
        c.AddParameter(VerticalAxis, AnimatorControllerParameterType.Float);
        c.AddParameter(Stunned, AnimatorControllerParameterType.Bool);
        c.AddParameter(IsSitting, AnimatorControllerParameterType.Bool);
        c.AddParameter(IsDancing, AnimatorControllerParameterType.Bool);
        c.AddParameter(Attack, AnimatorControllerParameterType.Trigger);

        c.AddState(Idle, AnimationClip.Create(Idle, 2.4f, true));
        // A stride's cadence follows the speed the character really moves at.
        var walk = c.AddState(Walk, AnimationClip.Create(Walk, 1f, true));
        walk.SpeedParameter = PlanarSpeed;
        walk.Speed = 0.3f;
        var run = c.AddState(Run, AnimationClip.Create(Run, 1f, true));
        run.SpeedParameter = PlanarSpeed;
        run.Speed = 0.22f;
        c.AddState(Jump, AnimationClip.Create(Jump, 0.5f, false));
        c.AddState(Fall, AnimationClip.Create(Fall, 0.8f, true));
        c.AddState(Hit, AnimationClip.Create(Hit, 0.5f, true));
        c.AddState(Attack, AnimationClip.Create(Attack, 0.45f, false));
        c.AddState(Sit, AnimationClip.Create(Sit, 2f, true));
        c.AddState(Dance, AnimationClip.Create(Dance, 0.8f, true));
        c.DefaultState = c.FindState(Animator.StringToHash(Idle));

        // From any state, in order of precedence; each holds only while no stronger one does.
        c.AddTransition(null, Hit, 0.08f).AddCondition(AnimatorConditionMode.If, 0f, Stunned);
        Guarded(c.AddTransition(null, Sit, 0.2f), [Stunned]).AddCondition(AnimatorConditionMode.If, 0f, IsSitting);
        Guarded(c.AddTransition(null, Dance, 0.2f), Stunned, IsSitting).AddCondition(AnimatorConditionMode.If, 0f, IsDancing);
        var swing = Guarded(c.AddTransition(null, Attack, 0.05f), Stunned, IsSitting, IsDancing);
        swing.AddCondition(AnimatorConditionMode.If, 0f, Attack);
        swing.CanTransitionToSelf = true;
        Airborne(Guarded(c.AddTransition(null, Jump, 0.1f), Stunned, IsSitting, IsDancing)).AddCondition(AnimatorConditionMode.Greater, AirThreshold, VerticalSpeed);
        Airborne(Guarded(c.AddTransition(null, Fall, 0.2f), Stunned, IsSitting, IsDancing)).AddCondition(AnimatorConditionMode.Less, -AirThreshold, VerticalSpeed);

        c.AddTransition(Hit, Idle, 0.2f).AddCondition(AnimatorConditionMode.IfNot, 0f, Stunned);
        c.AddTransition(Sit, Idle, 0.2f).AddCondition(AnimatorConditionMode.IfNot, 0f, IsSitting);
        c.AddTransition(Dance, Idle, 0.2f).AddCondition(AnimatorConditionMode.IfNot, 0f, IsDancing);
        var back = c.AddTransition(Attack, Idle, 0.15f);
        back.HasExitTime = true;
        back.ExitTime = 1f;
        Guarded(c.AddTransition(Jump, Fall, 0.2f)).AddCondition(AnimatorConditionMode.Less, 0f, VerticalSpeed);
        Guarded(c.AddTransition(Jump, Idle, 0.1f)).AddCondition(AnimatorConditionMode.If, 0f, Grounded);
        Guarded(c.AddTransition(Fall, Idle, 0.1f)).AddCondition(AnimatorConditionMode.If, 0f, Grounded);

        Moving(Guarded(c.AddTransition(Idle, Walk, 0.15f))).AddCondition(AnimatorConditionMode.Greater, MoveThreshold, PlanarSpeed);
        Guarded(c.AddTransition(Walk, Idle, 0.2f)).AddCondition(AnimatorConditionMode.Less, MoveThreshold, PlanarSpeed);
        Moving(Guarded(c.AddTransition(Walk, Run, 0.2f))).AddCondition(AnimatorConditionMode.Greater, RunThreshold, PlanarSpeed);
        Guarded(c.AddTransition(Run, Idle, 0.2f)).AddCondition(AnimatorConditionMode.Less, MoveThreshold, PlanarSpeed);
        Guarded(c.AddTransition(Run, Walk, 0.2f)).AddCondition(AnimatorConditionMode.Less, RunThreshold - 0.5f, PlanarSpeed);
        return c;
    }

    private static AnimatorTransition Guarded(AnimatorTransition t, params string[] unless)
    {
        foreach (var flag in unless)
            t.AddCondition(AnimatorConditionMode.IfNot, 0f, flag);
        return t;
    }

    // Ground-to-ground moves yield to the stronger states the same way the any-state ones do.
    private static AnimatorTransition Guarded(AnimatorTransition t) => Guarded(t, Stunned, IsSitting, IsDancing);

    private static AnimatorTransition Airborne(AnimatorTransition t) => t.AddCondition(AnimatorConditionMode.IfNot, 0f, Grounded);

    private static AnimatorTransition Moving(AnimatorTransition t) => t.AddCondition(AnimatorConditionMode.If, 0f, Grounded);
}
