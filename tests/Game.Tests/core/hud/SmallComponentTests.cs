/*
 * Covers a set of small components, from cooldown records and UI pulses to a bone follower and the
 * sky rotation. Most tests build an object through HudTestGame.Build, so its fields are set before
 * its components wake, and then step the host to chosen moments of the animation. The host runs at
 * 0.02 seconds a frame, which is the basis for the frame counts used below.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Core.Hud;

public sealed class SmallComponentTests : IDisposable
{
    private readonly HudTestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_cooldown_record_changes_its_time_and_ends_only_until_disposed()
    {
        int ended = 0;
        var timer = new CoolDownTimer(5f, () => ended++, isPaused: true);
        Assert.True(timer.IsAlive && timer.IsPaused);

        // The change is relative, 5 - 2 = 3, while SetCooldown replaces the time with 1.
        timer.ChangeCooldown(-2f);
        Assert.Equal(3f, timer.CurrentTime);
        timer.SetCooldown(1f);
        timer.SetPause(false);
        timer.EndCooldown();
        timer.Dispose();
        // The callback ran at the first EndCooldown; after Dispose the call has no effect, so the
        // count stays at 1.
        timer.EndCooldown();

        Assert.Equal(1f, timer.CurrentTime);
        Assert.False(timer.IsPaused);
        Assert.Equal(1, ended);
        Assert.False(timer.IsAlive);
    }

    [Fact]
    public void An_auto_started_pulse_repeats_after_its_rest_and_stopping_restores_the_authored_scale()
    {
        PulsUIObject pulse = null;
        var target = HudTestGame.Build("Pulse", root =>
        {
            root.Transform.LocalScale = new Vector3(2f);
            pulse = root.AddComponent<PulsUIObject>();
            pulse._isAutoStart = true;
            pulse._loopCount = 2;
            pulse._duration = 0.2f;
            pulse._restartTime = 0.5f;
        });

        game.Host.StepSeconds(0.1f);
        // The pulse runs between 1 and 0.8 whatever the authored scale of 2, and 0.1 seconds is
        // halfway through the first shrink.
        Assert.InRange(target.Transform.LocalScale.X, 0.8f, 1f);
        // Two shrinks of 0.2 s, then a rest of 0.5 s at the finish scale.
        game.Host.StepSeconds(0.5f);
        Assert.Equal(0.8f, target.Transform.LocalScale.X, 3);
        // The rest lasts from 0.4 to 0.9 seconds, so this step lands at 1.0, a little way into the
        // next round.
        game.Host.StepSeconds(0.4f);
        Assert.InRange(target.Transform.LocalScale.X, 0.81f, 0.999f);

        target.SetActive(false);
        Assert.Equal(new Vector3(2f), target.Transform.LocalScale);
        // Two more seconds would reveal a pulse still writing to the scale after it was switched
        // off.
        game.Host.StepSeconds(2f);
        Assert.Equal(new Vector3(2f), target.Transform.LocalScale);
    }

    [Fact]
    public void The_finger_taps_back_and_forth_also_while_the_game_is_paused()
    {
        TouchFinger finger = null;
        var image = HudTestGame.Build("Finger", root =>
        {
            finger = root.AddComponent<TouchFinger>();
            finger._fingerImage = root.AddComponent<RectTransform>();
            finger._finishScale = new Vector3(0.5f);
            finger._timeScale = 0.2f;
        });
        // With game time stopped, the finger can move only if its animation runs on unscaled time.
        Time.TimeScale = 0f;

        finger.StartFinger();
        var seen = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            game.Host.Step();
            seen.Add(image.Transform.LocalScale.X);
        }

        Assert.Contains(seen, x => x < 0.55f);
        // The first 20 frames are skipped because the finger starts at full size; a value near 1
        // after that proves it came back.
        Assert.Contains(seen.Skip(20), x => x > 0.95f);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void A_bone_follower_keeps_its_offset_to_the_moving_bone()
    {
        var bone = new SceneObject("Bone");
        bone.Transform.Position = new Vector3(1f, 0f, 0f);
        BoneFollower follower = null;
        var mesh = HudTestGame.Build("Mesh", root =>
        {
            follower = root.AddComponent<BoneFollower>();
            follower.bone = bone.Transform;
        });
        mesh.Transform.Position = new Vector3(1f, 0f, 2f);
        // The first step fixes the offset, so the mesh has to be in place before it: (1,0,2) -
        // (1,0,0) = (0,0,2).
        game.Host.Step();

        bone.Transform.Position = new Vector3(5f, 1f, 0f);
        bone.Transform.Rotation = QuaternionUtil.Euler(0f, 90f, 0f);
        bone.Transform.LocalScale = new Vector3(2f);
        game.Host.Step();

        // The bone's quarter turn swings the offset (0,0,2) to (2,0,0), and added to (5,1,0) this
        // gives (7,1,0). The bone's scale goes to the mesh but does not stretch the offset, which
        // would give (9,1,0).
        Assert.True(Vector3.Distance(new Vector3(7f, 1f, 0f), mesh.Transform.Position) < 1e-4f, mesh.Transform.Position.ToString());
        Assert.Equal(new Vector3(2f), mesh.Transform.LocalScale);
    }

    [Fact]
    public void Hiding_all_ui_toggles_the_groups_alpha()
    {
        var hide = new SceneObject("Ui").AddComponent<HideAllUI>();
        hide._uiGroup = hide.SceneObject.AddComponent<CanvasGroup>();

        hide.ToggleUI();
        Assert.Equal(0f, hide._uiGroup.Alpha);
        hide.ToggleUI();
        Assert.Equal(1f, hide._uiGroup.Alpha);
    }

    [Fact]
    public void The_sky_turns_with_game_time_and_wraps_at_a_full_turn()
    {
        var sky = new Material { Name = "Sky" };
        RenderSettings.Skybox = sky;
        var rotation = new SceneObject("Sky").AddComponent<SkyboxRotation>();
        rotation.rotationSpeed = 100f;

        // At 100 degrees a second, four seconds make 400 degrees, enough to pass a full turn and
        // need the wrap.
        game.Host.StepSeconds(4f);

        Assert.Equal(Time.GameTime * 100f % 360f, sky.GetFloat(SkyboxRotation.RotationProperty), 3);
        Assert.InRange(sky.GetFloat(SkyboxRotation.RotationProperty), 0f, 360f);
    }

    [Fact]
    public void A_finished_effect_switches_its_object_off()
    {
        FXController fx = null;
        var effect = HudTestGame.Build("Puff", root =>
        {
            fx = root.AddComponent<FXController>();
            fx.particle = root.AddComponent<ParticleSystem>();
        });
        fx.particle.Play();
        // The effect runs for one frame first, so that the controller sees it alive before it
        // ends.
        game.Host.Step();

        fx.particle.Stop(clear: true);
        game.Host.StepSeconds(0.5f);

        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void A_tap_squeezes_the_target_and_brings_it_back_even_when_tapped_again_mid_way()
    {
        TapTweenEffect tap = null;
        var button = HudTestGame.Build("Tap", root => tap = root.AddComponent<TapTweenEffect>());

        tap.OnPointerDown(null);
        game.Host.StepSeconds(0.1f);
        Assert.True(button.Transform.LocalScale.X < 1f);
        // The second press arrives while the button is still squeezed; taking that size as the
        // base would leave it smaller than 1 at the end.
        tap.OnPointerDown(null);
        game.Host.StepSeconds(0.5f);

        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }
}
