/*
 * Exercises four small parts of the obby scene: the save button's waiting time, the level timer's
 * text, the hint's visibility and the camera distance. The save test moves a clock of its own
 * instead of waiting, and judges the result by the file on disk. The others change a variable or
 * open the popup and read the scene.
 */
using BrantelFramework;
using Game.Content;
using Game.Cosmetics.Obby;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Cosmetics.Obby;

/// <summary>The obby save button, level timer, hint and camera distance on the development scene.</summary>
public sealed class ObbyWidgetTests : IDisposable
{
    private readonly ObbyHelpersGame game = new();
    private DateTime now = new(2026, 5, 1, 12, 0, 0);

    /// <summary>
    /// Field initialisers run before this body, so the game has already booted when the clock is
    /// replaced. The lambda reads the field on each call, so assigning to now moves the time.
    /// </summary>
    public ObbyWidgetTests() => TimerClock.Current.Source = () => now;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Reads the balance from the save file rather than from memory, so a changed but unsaved value
    /// does not show. Returns null when the file or the gems entry does not exist.
    /// </summary>
    private int? SavedGems()
    {
        var path = Path.Combine(game.Boot.DataDir, "clzttp.json");
        if (!File.Exists(path))
            return null;
        foreach (var pair in JObject.Parse(File.ReadAllText(path))["intSaveDict"]["_serializedList"])
        {
            if ((string)pair["Key"] == ObbyAssets.GemsBalance)
                return (int)pair["Value"];
        }
        return null;
    }

    [Fact]
    public void The_save_button_saves_on_the_first_click_then_not_again_within_six_seconds()
    {
        game.Gems.Value = 4;
        game.Ui.Click(ObbyHelpersScene.SaveButtonName);
        Assert.Equal(4, SavedGems());

        game.Gems.Value = 7;
        // Five seconds after the first save the click is ignored, so the file keeps 4 although the
        // balance is 7.
        now = now.AddSeconds(5);
        game.Ui.Click(ObbyHelpersScene.SaveButtonName);
        Assert.Equal(4, SavedGems());

        // This is 61 seconds after the first save, when a click saves again.
        now = now.AddSeconds(56);
        game.Ui.Click(ObbyHelpersScene.SaveButtonName);
        Assert.Equal(7, SavedGems());
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 75.5 seconds shows 01:15, and 3599.9 stays at 59:59
    /// instead of becoming 60:00.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(75.5f, "01:15")]
    [InlineData(600f, "10:00")]
    [InlineData(3599.9f, "59:59")]
    public void The_level_timer_shows_minutes_and_seconds(float seconds, string text)
    {
        // The level's clock stops while the popup is up.
        game.Setup.Finish(5);
        game.Setup.levelTime.Value = seconds;
        game.Host.Step();

        Assert.Equal(text, game.Ui.ReadText(ObbyHelpersScene.TimerName));
    }

    [Fact]
    public void The_hint_hides_while_the_level_end_popup_is_up()
    {
        Assert.True(game.Ui.Find(ObbyHelpersScene.HintName).ActiveSelf);
        game.Setup.Finish(2);
        Assert.False(game.Ui.Find(ObbyHelpersScene.HintName).ActiveSelf);
        game.RunUntilPopupDone();
        game.Ui.Click(ObbyTemplates.ContinueButton);
        Assert.True(game.Ui.Find(ObbyHelpersScene.HintName).ActiveSelf);
    }

    [Fact]
    public void The_follow_camera_takes_the_distance_variable()
    {
        var distance = ObbyAssets.LoadVariable<FloatVariable>(ObbyAssets.CameraDistance);
        var body = Engine.EngineObject.FindObjectOfType<VirtualCameraDistanceChanger>()._camera.GetBody<Engine.ThirdPersonFollowBody>();
        Assert.Equal(distance.Value, body.CameraDistance);

        distance.Value = 9f;
        // No frame is stepped after the assignment, so the camera must react to the change itself.
        Assert.Equal(9f, body.CameraDistance);
    }
}
