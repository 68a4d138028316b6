/*
 * TrailItem.UpdateView picks one of these; SetState maps it to visuals.
 */
namespace Game.UI.Windows.Trails;

public enum TrailItemState
{
    Applied = 0,
    Bought = 1,
    BuyableReward = 2,
}
