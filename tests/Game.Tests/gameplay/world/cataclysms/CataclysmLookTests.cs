/*
 * Plays the first episode and checks the look of the wave, the lava and the tornado while each one
 * runs. A single RunUntil predicate does the work: it closes the death panel, sends the current
 * cataclysm to the helper for its type and ends once three names are seen. The helpers step the
 * host themselves to observe movement, so game time also passes inside the predicate. Top and
 * Angle turn transforms into the height and the turn that are compared.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.World;
using Game.Tests.Core.States;

namespace Game.Tests.Gameplay.World.Cataclysms;

/// <summary>How the cataclysms of a first-episode round look while they run: water, lava and a funnel.</summary>
public sealed class CataclysmLookTests
{
    /// <summary>
    /// Comes to 195 s, which is divided by the frame length below to give the frame limit: at 0.02
    /// s a frame, 9750 frames.
    /// </summary>
    private const float FirstCycleSeconds = 3 * 45f + 60f;

    [Fact]
    public void Each_cataclysm_of_the_round_looks_like_what_it_is_and_its_look_stays_within_its_reach()
    {
        using var game = MenuBoot.StartEpisodeOne();
        var factory = ServiceLocator.Get<GameFactory>();
        var panel = ServiceLocator.Get<UIFactory>().GetDeathPanelManager();
        var seen = new HashSet<string>();
        Assert.True(game.Host.RunUntil(() =>
        {
            // Nobody steers the player, so it may die during the round; the panel is closed on the
            // frame it is noticed.
            if (panel.IsShown)
                game.Ui.Click("CloseButton");
            // The cast makes the null check below use the engine's equality, which also holds for
            // a destroyed object.
            var current = factory.CataclysmManager.CurrentCataclysm as SceneComponent;
            if (current == null || seen.Contains(current.SceneObject.Name))
                return false;
            var root = current.SceneObject;
            switch (current)
            {
                case Tsunami:
                    AssertWater(game, root);
                    break;
                case Lava:
                    AssertLava(game, root);
                    break;
                case Tornado:
                    AssertFunnel(game, root);
                    break;
            }
            seen.Add(root.Name);
            return seen.Count == 3;
        }, (int)(FirstCycleSeconds / game.Host.FrameSeconds)), "not every cataclysm came: " + string.Join(", ", seen));
    }

    private static void AssertWater(MenuBoot game, SceneObject wave)
    {
        var renderers = wave.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.True(r.EffectiveColor.A < 1f, r.SceneObject.Name + " is opaque"));
        // Measured from the wave's own origin, so the limit holds wherever the wave is on its way.
        Assert.True(Top(renderers) - wave.Transform.Position.Y <= CataclysmTemplates.TsunamiHeight,
            "the wave looks taller than it kills");
        // Depends on the template's child order: the fourth child of Crest has to be a moving
        // part.
        var swell = wave.Transform.Find("Crest").GetChild(3);
        float before = swell.LocalPosition.Y;
        game.Host.StepSeconds(0.3f);
        Assert.NotEqual(before, swell.LocalPosition.Y);
    }

    private static void AssertLava(MenuBoot game, SceneObject lava)
    {
        var renderers = lava.GetComponentsInChildren<MeshRenderer>();
        // Glowing means an unlit material; a renderer without a material counts as not glowing.
        var glowing = renderers.Where(r => r.SharedMaterial != null && !r.SharedMaterial.Lit).ToArray();
        Assert.Contains(glowing, r => r.SceneObject.Name == "Molten");
        // Integer division still demands a real majority: of 7 renderers, 7 / 2 = 3, so at least 4
        // must glow.
        Assert.True(glowing.Length > renderers.Length / 2, "most of the lava should glow, not be lit");
        var vein = lava.Transform.Find("Glow").GetChild(0);
        var at = vein.LocalPosition;
        game.Host.StepSeconds(1f);
        // The sheet rises meanwhile: its top is read after the step, as the look is.
        var sheet = lava.GetComponent<BoxCollider>();
        // Top face of the collider in world space; the plain sum is valid only while the root is
        // unscaled and upright.
        float killsUpTo = lava.Transform.Position.Y + sheet.Center.Y + sheet.Size.Y * 0.5f;
        Assert.True(Top(lava.GetComponentsInChildren<MeshRenderer>()) <= killsUpTo + 0.5f, "the lava's look stands high over what it kills");
        Assert.NotEqual(at, vein.LocalPosition);
    }

    private static void AssertFunnel(MenuBoot game, SceneObject tornado)
    {
        var low = tornado.Transform.Find("Funnel").GetChild(0);
        var high = tornado.Transform.Find("Funnel").GetChild(6);
        var lowBefore = low.LocalRotation;
        var highBefore = high.LocalRotation;
        // The step is short because Angle reports at most 180 degrees: a turn of 200 would read as
        // 160 and could upset the comparison.
        game.Host.StepSeconds(0.25f);
        float lowTurn = Angle(lowBefore, low.LocalRotation);
        float highTurn = Angle(highBefore, high.LocalRotation);
        Assert.True(lowTurn > 10f, "the funnel does not turn");
        Assert.True(highTurn > lowTurn, "the funnel turns as one piece, with no twist");
    }

    private static float Angle(Quaternion a, Quaternion b)
    {
        // Abs is needed because q and -q are the same rotation, and Min keeps rounding above 1
        // from making Acos return NaN. For a quarter turn the dot is about 0.707, Acos gives 45
        // degrees and doubling gives 90.
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }

    // The highest point of the renderers' boxes, their primitive's extent carried by their transforms.
    private static float Top(MeshRenderer[] renderers)
    {
        // With no renderers this value is returned and passes any upper limit, so callers first
        // assert that there are some.
        float top = float.MinValue;
        foreach (var r in renderers)
        {
            // Capsules and cylinders are two units tall before scaling, the other primitives are
            // taken as one.
            float halfY = r.Primitive is PrimitiveType.Capsule or PrimitiveType.Cylinder ? 1f : 0.5f;
            var m = r.Transform.LocalToWorldMatrix;
            for (int c = 0; c < 8; c++)
            {
                // The three bits of c choose the sides: c = 5 gives +x, -y, +z. All eight corners
                // are tried because a rotation can bring any of them to the top.
                var corner = new Vector3((c & 1) == 0 ? -0.5f : 0.5f, (c & 2) == 0 ? -halfY : halfY, (c & 4) == 0 ? -0.5f : 0.5f);
                top = MathF.Max(top, Vector3.Transform(corner, m).Y);
            }
        }
        return top;
    }
}
