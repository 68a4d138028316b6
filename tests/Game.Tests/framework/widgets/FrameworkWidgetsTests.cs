/*
 * Tests the widgets of the preview's screens scene, along with the initializer that starts
 * services before it loads a scene. As xUnit makes a new instance per test, the constructor boots
 * a game and walks it to that scene each time. Tests act through clicks, drags, shared variable
 * assets or component fields, and read the outcome from labels, visibility, log lines and events.
 * Where timing matters they step the host, since the game moves on only when stepped.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Content;
using Game.Core;
using Game.Tests.Core.States;
using Platform.Analytics;
using Languages = Vantor.Languages;
using LocalizationManager = Vantor.LocalizationManager;

namespace Game.Tests.Framework.Widgets;

/// <summary>The framework widgets and start-up in the preview scene reached from the booted menu.</summary>
public sealed class FrameworkWidgetsTests : IDisposable
{
    private readonly MenuBoot game = new(served: false);

    public FrameworkWidgetsTests()
    {
        Assert.True(game.RunUntilMenu());
        SceneLoader.Instance.LoadScene(FrameworkPreviewScene.Name);
        // The preview scene named in the load only leads on to this one, so the wait is for the
        // screens scene.
        Assert.True(game.Host.RunUntil(() => SceneLoader.CurrentSceneName == FrameworkPreviewScene.ScreensName, 300));
        game.Host.Step(2);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The widgets watch this same asset, so a test that sets its Value sees them react.
    /// </summary>
    private static IntVariable Messages => Resources.Load<IntVariable>(PreviewWidgets.MessagesPath);

    private static IntVariable Gifts => Resources.Load<IntVariable>(PreviewWidgets.GiftsPath);

    private SceneObject Find(string name) => game.Ui.Find(name);

    /// <summary>
    /// Looks at the whole hierarchy, so an active object under a hidden parent does not count as
    /// shown, and neither does a missing one.
    /// </summary>
    private bool Shown(string name)
    {
        var so = Find(name);
        return so != null && so.ActiveInHierarchy;
    }

    [Fact]
    public void The_initializer_starts_the_pause_manager_then_the_click_sound_before_loading_the_screens()
    {
        var lines = game.Log.Messages.ToList();
        // Gives the position of the first line ending in the text, or -1 if there is none, so
        // comparing two positions checks the order of start-up.
        int Index(string text) => lines.FindIndex(m => m.EndsWith(text));
        Assert.True(Index("Initialization Start: PauseManager") < Index("Initialized: PauseManager"));
        Assert.True(Index("Initialized: PauseManager") < Index("Initialization Start: UISound"));
        Assert.True(Index("Initialized: UISound") >= 0);
        Assert.True(UISound.Instance.IsInitialized);
        Assert.Single(HostedAnalytics.Client.Named("SCENE_LOAD_ENDED_FRAMEWORKPREVIEWSCREENS"));
    }

    [Fact]
    public void A_framework_button_plays_the_click_at_the_ui_sound_volume()
    {
        // Set before the click, so the volume of the sound source has to come from this variable.
        LoadVariable<FloatVariable>(FrameworkAssets.UISoundVolume).Value = 0.25f;
        game.Ui.Click("GiftButton");
        Assert.True(UISound.Instance.audioSource.IsPlaying);
        Assert.Equal(0.25f, UISound.Instance.audioSource.Volume);
    }

    [Fact]
    public void The_message_alarm_counts_up_and_hides_at_zero_keeping_its_last_count()
    {
        Assert.False(Shown("MessageAlarm"));
        for (int i = 0; i < 3; i++)
            game.Ui.Click("MessageButton");
        Assert.True(Shown("MessageAlarm"));
        Assert.Equal("3", Find("MessageButton").GetComponent<UIIntAlarmCounter>().textMesh.Text);

        game.Ui.Click("ReadAllButton");
        Assert.Equal("0", game.Ui.ReadText("MessageCount"));
        Assert.False(Shown("MessageAlarm"));
        // The badge is hidden at zero but its text is not rewritten, so it still reads 3 while the
        // separate count shows 0.
        Assert.Equal("3", Find("MessageButton").GetComponent<UIIntAlarmCounter>().textMesh.Text);
    }

    /// <summary>
    /// The alarm goes by the sum: 2 and -1 make 1 and show it, while -2 and 1 make -1 and hide it.
    /// The text is null where the alarm stays hidden, as it is not compared then.
    /// </summary>
    [Theory]
    [InlineData(2, -1, true, "1")]
    [InlineData(-2, 1, false, null)]
    [InlineData(0, 0, false, null)]
    [InlineData(0, 4, true, "4")]
    public void The_inbox_alarm_shows_the_sum_of_its_counts_only_above_zero(int messages, int gifts, bool shown, string text)
    {
        Messages.Value = messages;
        Gifts.Value = gifts;
        Assert.Equal(shown, Shown("InboxAlarm"));
        if (shown)
            Assert.Equal(text, Find("Inbox").GetComponent<UIIntGroupAlarmCounter>().textMesh.Text);
        // The gift label follows its own variable, whatever the sum does to the alarm.
        Assert.Equal(gifts.ToString(), Find("GiftCount").GetComponent<Label>().Text);
    }

    [Fact]
    public void The_volume_slider_writes_the_variable_and_raises_its_ends_once_per_change()
    {
        var binding = Find("VolumeSlider").GetComponent<UIFloatVariableSlider>();
        int max = 0, min = 0;
        binding.OnMaxValue += () => max++;
        binding.OnMinValue += () => min++;

        // A value between the ends reaches the variable and the label but raises neither event.
        binding.slider.Value = 0.5f;
        Assert.Equal((0, 0), (max, min));
        Assert.Equal(0.5f, binding.sliderVariable.Value);
        Assert.Equal("0.5", game.Ui.ReadText("VolumeValue"));

        binding.slider.Value = 1f;
        // Setting the same value again is no change, so the count for the maximum stays at 1.
        binding.slider.Value = 1f;
        Assert.Equal((1, 0), (max, min));
        Assert.Equal("Full", game.Ui.ReadText("VolumeState"));

        binding.slider.Value = 0f;
        Assert.Equal((1, 1), (max, min));
        Assert.Equal(binding.handleInactiveColor, binding.sliderHandle.Color);
        Assert.Equal("Muted", game.Ui.ReadText("VolumeState"));
        // The same slider drives the click sound, so zero silences that source too.
        Assert.Equal(0f, UISound.Instance.audioSource.Volume);

        binding.slider.Value = 1f / 3f;
        // The label shows seven significant digits; the shortest text that reads back as this
        // float would be 0.33333334.
        Assert.Equal("0.3333333", game.Ui.ReadText("VolumeValue"));
        Assert.Equal(binding.handleActiveColor, binding.sliderHandle.Color);
    }

    [Fact]
    public void Version_and_platform_hints_follow_the_build()
    {
        Assert.Equal(Application.Version, game.Ui.ReadText("VersionLabel"));
        // The desktop runs the phone build: the touch hint stays, the mouse hint goes.
        Assert.True(LoadVariable<BoolVariable>(FrameworkAssets.IsMobile).Value);
        Assert.True(Shown("TouchHint"));
        Assert.Null(Find("DesktopHint"));
    }

    [Fact]
    public void Dragging_right_turns_the_cube_the_negative_way_about_its_vertical_axis()
    {
        var cube = Find("RotateArea").GetComponent<UIObjectRotator>().targetTransform;
        Assert.Equal(PreviewWidgets.CubeName, cube.SceneObject.Name);
        // Taken before the drag, as the turn is measured against this rotation and this axis.
        var before = cube.LocalRotation;
        var up = cube.Up;
        game.Ui.Drag("RotateArea", new Vector2(100f, 0f));
        // Multiplying by the inverse of the old rotation leaves just the turn made by the drag.
        var turn = cube.LocalRotation * Quaternion.Inverse(before);
        // The turn is about the cube's own up axis, negative: sin(angle/2) along that axis is below zero.
        float along = Vector3.Dot(new Vector3(turn.X, turn.Y, turn.Z), up) * MathF.Sign(turn.W);
        // Undoes the half-angle sine: 0.25 along the axis gives about 29 degrees. A quaternion and
        // its negative are the same rotation, hence the sign of W above, and Min keeps a rounding
        // excess over 1 from making Asin return NaN.
        float degrees = 2f * MathF.Asin(MathF.Min(1f, MathF.Abs(along))) * 180f / MathF.PI;
        Assert.True(along < 0f, $"{along} {degrees}");
        Assert.InRange(degrees, 20f, 40.5f);
    }

    [Fact]
    public void The_pattern_drifts_a_tenth_of_a_texture_a_second_and_the_caption_faces_the_camera_way()
    {
        var image = Find("Pattern").GetComponent<RawImage>();
        var start = image.UvRect;
        game.Host.StepSeconds(1f);
        // The order of each subtraction carries the direction: X must fall and Y must rise by a
        // tenth over the second.
        Assert.Equal(0.1, start.X - image.UvRect.X, 0.004);
        Assert.Equal(0.1, image.UvRect.Y - start.Y, 0.004);
        Assert.Equal(start.Width, image.UvRect.Width);

        var caption = EngineObject.FindObjectOfType<BillboardText>();
        // A positive scale means that the caption is not mirrored. Its forward must equal the
        // camera's own, not point towards the camera.
        Assert.True(caption.Transform.LocalScale.X > 0f);
        var forward = Camera.Main.Transform.Forward;
        Assert.True(Vector3.Distance(forward, caption.Transform.Forward) < 1e-3f);
    }

    [Fact]
    public void The_term_label_shows_the_placeholder_and_refreshes_only_while_enabled()
    {
        var label = Find("TermLabel").GetComponent<Label>();
        Assert.Equal("####", label.Text);

        // The label reads the same in either language, so a refresh would go unnoticed; the
        // planted text makes one visible.
        label.Text = "stale";
        Languages.SetLanguage(Languages.GetNextLanguage());
        Assert.Equal("####", label.Text);

        var term = label.SceneObject.GetComponent<TermLabel>();
        term.Enabled = false;
        label.Text = "stale";
        Languages.SetLanguage(Languages.GetNextLanguage());
        Assert.Equal("stale", label.Text);
        // Enabling refreshes at once, without waiting for another change of language.
        term.Enabled = true;
        Assert.Equal("####", label.Text);
    }

    [Fact]
    public void An_initializer_with_nothing_to_start_loads_at_once_and_one_skips_an_entry_it_cannot_start()
    {
        var empty = new SceneObject("EmptyInitializer").AddComponent<GameInitializer>();
        // Set after AddComponent but before the next Step, so the initializer must not read its
        // fields until the game is stepped.
        empty.loadSceneName = FrameworkPreviewScene.TargetName;
        game.Host.Step(2);
        Assert.True(SceneLoader.Instance.IsLoading);
        Assert.True(game.Host.RunUntil(() => SceneLoader.CurrentSceneName == FrameworkPreviewScene.TargetName, 300));

        var skipping = new SceneObject("SkippingInitializer").AddComponent<GameInitializer>();
        skipping.loadSceneName = FrameworkPreviewScene.ScreensName;
        // Holds nothing that can be initialized. It must be logged and passed over, with the entry
        // after it still started and the scene still loaded.
        skipping.initializableObjectList.Add(new SceneObject("PlainEntry"));
        skipping.initializableObjectList.Add(UISound.Instance.SceneObject);
        Assert.True(game.Host.RunUntil(() => SceneLoader.CurrentSceneName == FrameworkPreviewScene.ScreensName, 300));
        Assert.Contains(game.Log.Messages, m => m.EndsWith("Initialization no found: PlainEntry"));
        Assert.Contains(game.Log.Messages, m => m.EndsWith("Initialized: UISound"));
    }

    [Fact]
    public void The_save_line_follows_each_save_and_the_hide_toggle_fades_the_hud_and_brings_it_back()
    {
        var saver = GlobalData.Instance.Saver;
        var label = Find("SaveInfo").GetComponent<Label>();
        // Read before the click, so that the save can be told by the changed value.
        var before = saver.LastSave;
        game.Ui.Click("SaveButton");
        game.Host.Step(2);
        Assert.NotEqual(before, saver.LastSave);
        // The file saver counts no saves (only the editor one does), so the total stays 0 here.
        Assert.Equal(string.Format("Last Save: {0} . Total: {1}", saver.LastSave, 0), label.Text);

        var group = Find(FrameworkPreviewScene.HudName).GetComponent<CanvasGroup>();
        game.Ui.Click("HideUIButton");
        Assert.Equal(0f, group.Alpha);
        Assert.Contains(game.Log.Messages, m => m.StartsWith("OnPointerClick: "));
        // The same button undoes its effect, so it has to go on taking clicks while the HUD is
        // invisible.
        game.Ui.Click("HideUIButton");
        Assert.Equal(1f, group.Alpha);
    }

    private static T LoadVariable<T>(string name) where T : ConfigAsset => FrameworkAssets.LoadVariable<T>(name);
}
