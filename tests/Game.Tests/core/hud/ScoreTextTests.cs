/*
 * Checks the score display, which counts towards a changed score while its label pulses. The
 * constructor builds the display around the shared score variable and lets it settle, then each
 * test changes the variable and steps the host at 0.02 seconds a frame. The tests depend on this
 * fixed frame length when they turn frame counts into seconds.
 */
using System.Numerics;
using BrantelFramework;
using Engine.UI;
using Game.Content;
using Game.Core;

namespace Game.Tests.Core.Hud;

public sealed class ScoreTextTests : IDisposable
{
    private readonly HudTestGame game = new(frameSeconds: 0.02f);
    private readonly PlayerScoreVariable score = FrameworkAssets.LoadVariable<PlayerScoreVariable>(FrameworkAssets.PlayerScore);
    private Label label;
    private ScoreText counter;

    public ScoreTextTests()
    {
        score.Value = 10;
        HudTestGame.Build("Score", root =>
        {
            label = new Engine.SceneObject("Text", root.Transform).AddComponent<Label>();
            counter = root.AddComponent<ScoreText>();
            counter.playerScore = score;
            counter.scoreText = label;
        });
        // One second is longer than the count and the pulse, so every test starts at rest with the
        // score at 10.
        game.Host.StepSeconds(1f);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_score_counts_up_over_half_a_second_while_the_text_pulses()
    {
        Assert.Equal("10", label.Text);
        var shown = new List<int>();
        float peak = 0f;

        score.Value = 20;
        // Forty frames are 0.8 seconds, enough for the half-second count to finish. The text is
        // read before each step, so entry i shows the state after i frames.
        for (int frame = 0; frame < 40; frame++)
        {
            shown.Add(int.Parse(label.Text));
            peak = MathF.Max(peak, label.Transform.LocalScale.X);
            game.Host.Step();
        }

        Assert.Equal(20, shown[^1]);
        Assert.Contains(shown, v => v > 10 && v < 20);
        for (int i = 1; i < shown.Count; i++)
            Assert.True(shown[i] >= shown[i - 1], "the count never goes back");
        int firstTwenty = shown.IndexOf(20);
        // Half a second is frame 25; the window of 0.4 to 0.56 seconds leaves room for rounding to
        // show 20 a little early.
        Assert.InRange(firstTwenty * 0.02f, 0.4f, 0.56f);
        Assert.Equal(1.2f, peak, 3);
        Assert.Equal(Vector3.One, label.Transform.LocalScale);
    }

    [Fact]
    public void A_second_change_mid_pulse_restarts_it_from_the_base_scale_and_ends_on_the_second_value()
    {
        score.Value = 20;
        game.Host.StepSeconds(0.1f);
        Assert.True(label.Transform.LocalScale.X > 1f);

        score.Value = 30;
        float peak = 0f;
        for (int frame = 0; frame < 40; frame++)
        {
            game.Host.Step();
            peak = MathF.Max(peak, label.Transform.LocalScale.X);
        }

        Assert.Equal("30", label.Text);
        Assert.Equal(30, counter.displayedScore);
        // A pulse restarted from the already enlarged scale would go beyond 1.2 or settle away
        // from 1.
        Assert.Equal(1.2f, peak, 3);
        Assert.Equal(Vector3.One, label.Transform.LocalScale);
    }

    [Fact]
    public void A_destroyed_counter_stops_listening()
    {
        Engine.EngineObject.Destroy(counter.SceneObject);
        game.Host.Step();

        score.Value = 99;
        game.Host.StepSeconds(1f);

        Assert.Empty(game.Log.Errors);
    }
}
