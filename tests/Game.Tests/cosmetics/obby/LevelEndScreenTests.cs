/*
 * Finishes levels in the obby development scene and checks how many gems the level-end popup
 * promises, flies and pays. A finish opens the popup with its reward already worked out, but the
 * balance changes only when the flight ends, the popup closes or it is opened again. The tests use
 * one game per test, so balances start from zero and add up only within a test.
 */
using Game.Content;

namespace Game.Tests.Cosmetics.Obby;

/// <summary>The level-end popup of the obby development scene: the reward by place, the flight and when the gems are paid.</summary>
public sealed class LevelEndScreenTests : IDisposable
{
    private readonly ObbyHelpersGame game = new();

    public void Dispose() => game.Dispose();

    private const int Base = ObbyTemplates.BaseGemsReward;
    private const int PlaceBase = ObbyTemplates.PlaceGemsBase;
    private const int Penalty = ObbyTemplates.PlaceGemsPenalty;

    /// <summary>
    /// The reward is Base plus PlaceBase less one Penalty for each place after the first, and the
    /// place part never goes below zero. Place 4 loses three penalties, while places 5 and 12 both
    /// get Base alone.
    /// </summary>
    [Theory]
    [InlineData(1, Base + PlaceBase)]
    [InlineData(2, Base + PlaceBase - Penalty)]
    [InlineData(4, Base + PlaceBase - 3 * Penalty)]
    [InlineData(5, Base)]
    [InlineData(12, Base)]
    public void The_reward_is_the_base_and_the_place_part_that_shrinks_to_nothing(int place, int reward)
    {
        game.Setup.Finish(place);

        Assert.Equal(reward, game.Popup.GemsReward);
        Assert.Equal(reward.ToString(), game.Ui.ReadText(ObbyTemplates.RewardText));
        // The continue button stays hidden during the flight, and RunUntilPopupDone relies on that
        // to tell when the gems have landed.
        Assert.False(game.Popup.continueButton.SceneObject.ActiveSelf);
        game.RunUntilPopupDone();
        Assert.Equal(reward, game.Gems.Value);
    }

    [Fact]
    public void Finishing_third_flies_one_gem_per_gem_and_pays_them_when_the_flight_ends()
    {
        int reward = Base + Math.Max(0, PlaceBase - 2 * Penalty);
        int ends = 0;
        game.Popup.OnGemsAnimationEnd += () => ends++;

        game.Ui.Click(ObbyHelpersScene.FinishButtonName(3));
        Assert.Equal(reward, game.Popup.FlyingGems);
        Assert.Equal(0, game.Gems.Value);

        game.RunUntilPopupDone();
        Assert.Equal(1, ends);
        Assert.Equal(reward, game.Gems.Value);
        Assert.Equal(reward.ToString(), game.GemCounterText);

        game.Ui.Click(ObbyTemplates.ContinueButton);
        Assert.False(game.Popup.IsOpen);
        Assert.Equal(reward, game.Gems.Value);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void A_reward_of_no_gem_or_one_gem_ends_in_the_opening_frame(int reward, int flying)
    {
        game.Popup.baseGemsReward = reward;
        // With no place part the reward equals baseGemsReward, which gives exact control over the
        // number of gems.
        game.Popup.placeGemsBase = 0;
        int ends = 0;
        // The handler is attached before the finish because the event is raised inside that call,
        // with no frame stepped.
        game.Popup.OnGemsAnimationEnd += () => ends++;

        game.Setup.Finish(1);

        Assert.Equal(1, ends);
        Assert.Equal(reward, game.Gems.Value);
        Assert.True(game.Popup.continueButton.SceneObject.ActiveSelf);
        Assert.Equal(flying, game.Popup.FlyingGems);
    }

    [Fact]
    public void A_popup_closed_before_the_gems_land_pays_them_once()
    {
        int reward = Base + PlaceBase;
        game.Setup.Finish(1);
        // Five frames leave the gems in the air, as the unchanged balance on the next line
        // confirms.
        game.Host.Step(5);
        Assert.Equal(0, game.Gems.Value);

        game.Popup.Close();
        Assert.Equal(reward, game.Gems.Value);
        Assert.Equal(0, game.Popup.FlyingGems);
        // The extra seconds would expose a flight that went on after the close and paid a second
        // time.
        game.Host.StepSeconds(3f);
        Assert.Equal(reward, game.Gems.Value);

        game.Setup.Finish(1);
        game.RunUntilPopupDone();
        // This flight has already paid, so closing adds nothing and the total stays at two
        // rewards.
        game.Popup.Close();
        Assert.Equal(2 * reward, game.Gems.Value);

        // Opened again mid-flight, the first opening's gems are paid once and the second's at its own end.
        game.Setup.Finish(1);
        game.Host.Step(5);
        game.Setup.Finish(2);
        Assert.Equal(3 * reward, game.Gems.Value);
        game.RunUntilPopupDone();
        game.Host.StepSeconds(2f);
        Assert.Equal(3 * reward + Base + PlaceBase - Penalty, game.Gems.Value);
    }

    [Fact]
    public void The_gems_fly_while_the_game_is_paused()
    {
        // With scaled time stopped, the flight can finish within the step limit only if it runs on
        // unscaled time.
        Engine.Time.TimeScale = 0f;
        game.Setup.Finish(2);
        game.RunUntilPopupDone();
        Assert.Equal(Base + PlaceBase - Penalty, game.Gems.Value);
    }
}
