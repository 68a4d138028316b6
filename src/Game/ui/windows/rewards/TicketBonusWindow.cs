using Engine;
using Engine.UI;

namespace Game.UI.Windows.Rewards;

/// <summary>
/// Shown at a ticket destination: with the ticket delivered it offers the bonus behind a confirm button and
/// no close button; without one it only shows its ticket text.
/// </summary>
public class TicketBonusWindow : Window
{
    // Set by the template; all optional.
    internal Button confirmButton;
    internal SceneObject ticketText;

    private ITicketBonusSource destination;
    private Action confirm;

    public override void Initialize()
    {
        BindCloseButton();
        if (confirmButton != null)
        {
            confirm ??= Confirm;
            confirmButton.OnClick.AddListener(confirm);
        }
    }

    public void SetDestination(ITicketBonusSource ticketDestination) => destination = ticketDestination;

    public void SetTicketTextVisible()
    {
        if (ticketText != null)
            ticketText.SetActive(true);
        if (confirmButton != null)
            confirmButton.SceneObject.SetActive(false);
    }

    public void DisableCloseButton()
    {
        if (closeButton != null)
            closeButton.SceneObject.SetActive(false);
    }

    public void Confirm()
    {
        if (destination != null)
        {
            try
            {
                destination.OnBonusGet();
            }
            catch (Exception e)
            {
                Log.Exception(e, "[TicketBonusWindow] Confirm");
            }
        }
        Close();
    }

    protected override void OnDestroy()
    {
        if (confirm != null && confirmButton != null)
            confirmButton.OnClick.RemoveListener(confirm);
        base.OnDestroy();
    }
}
