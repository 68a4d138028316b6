/*
 * Assembles a jointed figure from primitives and wires it so that an animator's state moves its
 * limbs. Build hangs each arm and leg under an empty pivot, then hands the four pivots and the
 * animator to a ProceduralPoser, which turns the pivots. CreateController makes a state machine to
 * pass to Build, and one controller can serve many figures. The state name "Run" and the parameter
 * "Speed" are matched by string in ProceduralPoser and Orbit, so renaming either here means
 * renaming it there.
 */
using System.Numerics;
using Engine;

namespace Desktop.Dev;

/// <summary>Builds a ten-primitive figure (body, head, arms, hands, legs, feet) with an animator and poser.</summary>
public static class FigureBuilder
{
    public static SceneObject Build(string name, Vector3 position, Color tint, Material material, AnimatorController controller)
    {
        var root = new SceneObject(name);
        root.Transform.Position = position;
        Part(PrimitiveType.Capsule, "Body", root.Transform, new Vector3(0f, 1.1f, 0f), new Vector3(0.6f, 0.45f, 0.4f), tint, material);
        Part(PrimitiveType.Sphere, "Head", root.Transform, new Vector3(0f, 1.85f, 0f), new Vector3(0.45f), Color.Lerp(tint, Color.White, 0.5f), material);
        // The pivots stand at shoulder and hip height and the limb parts hang below them, so
        // turning a pivot swings the whole limb from its top end.
        var la = Pivot("LeftArmPivot", root.Transform, new Vector3(-0.42f, 1.45f, 0f));
        var ra = Pivot("RightArmPivot", root.Transform, new Vector3(0.42f, 1.45f, 0f));
        var ll = Pivot("LeftLegPivot", root.Transform, new Vector3(-0.16f, 0.75f, 0f));
        var rl = Pivot("RightLegPivot", root.Transform, new Vector3(0.16f, 0.75f, 0f));
        foreach (var arm in new[] { la, ra })
        {
            Part(PrimitiveType.Cylinder, "Arm", arm, new Vector3(0f, -0.3f, 0f), new Vector3(0.16f, 0.3f, 0.16f), tint, material);
            Part(PrimitiveType.Sphere, "Hand", arm, new Vector3(0f, -0.65f, 0f), new Vector3(0.18f), Color.Lerp(tint, Color.White, 0.5f), material);
        }
        foreach (var leg in new[] { ll, rl })
        {
            Part(PrimitiveType.Cylinder, "Leg", leg, new Vector3(0f, -0.35f, 0f), new Vector3(0.2f, 0.35f, 0.2f), Color.Lerp(tint, Color.Black, 0.3f), material);
            // The foot's centre ends up 0.75 - 0.7 = 0.05 above the root, half the foot's height
            // of 0.1, so the sole sits level with the root's position.
            Part(PrimitiveType.Cube, "Foot", leg, new Vector3(0f, -0.7f, 0.06f), new Vector3(0.22f, 0.1f, 0.32f), Color.Lerp(tint, Color.Black, 0.5f), material);
        }
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        var poser = root.AddComponent<ProceduralPoser>();
        poser.Animator = animator;
        poser.LeftArm = la;
        poser.RightArm = ra;
        poser.LeftLeg = ll;
        poser.RightLeg = rl;
        return root;
    }

    /// <summary>Idle and Run states switched by the "Speed" float.</summary>
    public static AnimatorController CreateController()
    {
        var c = ConfigAsset.Create<AnimatorController>("Figure");
        c.AddParameter("Speed", AnimatorControllerParameterType.Float);
        c.AddState("Idle", AnimationClip.Create("Idle", 2f, true));
        c.AddState("Run", AnimationClip.Create("Run", 0.7f, true));
        // Above 0.1 the figure runs and below 0.1 it idles; exactly 0.1 meets neither condition,
        // so the current state holds. An Orbit of radius 0.5 at 120 degrees a second reports about
        // 1.05, which means Run.
        c.AddTransition("Idle", "Run", 0.2f).AddCondition(AnimatorConditionMode.Greater, 0.1f, "Speed");
        c.AddTransition("Run", "Idle", 0.3f).AddCondition(AnimatorConditionMode.Less, 0.1f, "Speed");
        return c;
    }

    private static Transform Pivot(string name, Transform parent, Vector3 local)
    {
        var t = new SceneObject(name, parent).Transform;
        t.LocalPosition = local;
        return t;
    }

    private static void Part(PrimitiveType type, string name, Transform parent, Vector3 local, Vector3 scale, Color color, Material material)
    {
        var obj = PrimitiveObject.Create(type, name, parent, color, material);
        obj.Transform.LocalPosition = local;
        obj.Transform.LocalScale = scale;
    }
}
