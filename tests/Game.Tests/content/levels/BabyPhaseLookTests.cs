using System.Numerics;
using Engine;
using Game.Core;
using Game.Tests.Core.States;

namespace Game.Tests.Levels;

public class BabyPhaseLookTests
{
    // The on-screen stick is white at a fifth of full strength over the floor: over a floor lit brighter
    // than this it no longer shows.
    private const float StickReadsBelow = 0.7f;

    [Fact]
    public void The_baby_phase_floor_lit_by_its_lighting_stays_coloured_and_dark_enough_for_the_stick()
    {
        using var game = MenuBoot.StartRound("BabyPhaseButton", GameStateIdentifierMap.BabyPhaseInProgressState);
        var world = RenderWorld.Find();
        var sun = world.FindSun();
        Assert.True(sun != null, "the level has no sun");
        var light = sun.Color * sun.Intensity;
        var ambient = world.Environment.AmbientLight;
        float facing = MathF.Max(0f, Vector3.Dot(Vector3.UnitY, -sun.Transform.Forward));

        int floors = 0;
        foreach (var renderer in EngineObject.FindObjectsOfType<MeshRenderer>())
        {
            var so = renderer.SceneObject;
            var size = so.Transform.LossyScale;
            bool ground = so.Name is "Floor" or "Mat";
            // Wide faces the camera looks down on: the ground and the tops of the big props.
            if (!ground && size.X * size.Z < 4f)
                continue;
            var c = renderer.EffectiveColor;
            var lit = new Vector3(
                MathF.Min(1f, c.R * (ambient.R + light.R * facing)),
                MathF.Min(1f, c.G * (ambient.G + light.G * facing)),
                MathF.Min(1f, c.B * (ambient.B + light.B * facing)));
            float luminance = Vector3.Dot(lit, new Vector3(0.299f, 0.587f, 0.114f));
            Assert.False(lit.X > 0.97f && lit.Y > 0.97f && lit.Z > 0.97f, so.Name + " is lit to plain white");
            if (ground)
            {
                floors++;
                Assert.True(luminance < StickReadsBelow, $"{so.Name} is lit to {luminance:0.00}: the stick disappears over it");
            }
        }
        Assert.True(floors > 1, "no floor found");
    }
}
