using Game.Gameplay.World;
using Game.Tests.Core;

namespace Game.Tests.UI.Quests.Window;

/// <summary>The quests window opened from its HUD button, driven through the UI as a player would.</summary>
public sealed class DailyQuestsWindowTests : CoreTestBase
{
    [Fact]
    public void The_button_opens_the_window_listing_the_days_quests_with_their_progress()
    {
        using var rig = new QuestsWindowRig();
        rig.OpenByButton();

        Assert.Equal(new[] { 1, 2, 3, 3 }, rig.RowIds().OrderBy(i => i));
        Assert.Equal("0/2", rig.Ui.ReadText(rig.Row(3, "ProgressText")));
        Assert.Empty(rig.Game.Log.Errors);
    }
}
