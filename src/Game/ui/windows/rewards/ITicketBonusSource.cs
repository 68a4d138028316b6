namespace Game.UI.Windows.Rewards;

/// <summary>The ticket destination that opened the ticket-bonus window: it grants its bonus on confirm.</summary>
public interface ITicketBonusSource
{
    void OnBonusGet();
}
