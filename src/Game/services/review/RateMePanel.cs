/*
 * Turns a star press into a rating and raises the matching event before closing itself. Awake
 * makes the delegates, OnEnable clears the stars and attaches the handlers, and OnDisable detaches
 * them, so each showing starts unrated. OnStarClicked decides whether the rating ends the panel at
 * once or waits for the apply button.
 */
using BrantelFramework;
using Engine.UI;

namespace Game.Services;

/// <summary>The rate-me panel: more than three stars review at once; fewer need the apply button, which only closes.</summary>
public class RateMePanel : UIScreen
{
    public List<RateMeStar> stars = new();
    public RateMeApplyButton applyButton;
    public Button closeButton;

    public event Action OnClose;
    public event Action OnRateLessFourStars;
    public event Action OnRateMoreThreeStars;

    private Action closeWithButton;
    private Action rateWithButton;
    private Action<RateMeStar> onStar;

    protected override void Awake()
    {
        closeWithButton = CloseWithButton;
        rateWithButton = RateWithButton;
        onStar = OnStarClicked;
        if (closeButton != null) closeButton.OnClick.AddListener(closeWithButton);
    }

    protected override void OnEnable()
    {
        applyButton.OnClick += rateWithButton;
        foreach (var star in stars)
        {
            star.Deactivate();
            star.OnClick += onStar;
        }
        applyButton.SetActive(false);
    }

    protected override void OnDisable()
    {
        applyButton.OnClick -= rateWithButton;
        foreach (var star in stars) star.OnClick -= onStar;
    }

    protected override void OnDestroy()
    {
        if (closeButton != null) closeButton.OnClick.RemoveListener(closeWithButton);
    }

    private void OnStarClicked(RateMeStar star)
    {
        applyButton.SetActive(true);
        // Stars up to and including the pressed one light up, so list order is the rating:
        // pressing the third of five gives index 2 and active 3, which waits for the apply button,
        // while the fourth gives active 4 and closes.
        int index = stars.IndexOf(star);
        int active = 0;
        for (int i = 0; i < stars.Count; i++)
        {
            if (i > index) stars[i].Deactivate();
            else
            {
                stars[i].Activate(true);
                active++;
            }
        }
        if (active > 3)
        {
            OnRateMoreThreeStars?.Invoke();
            Close();
        }
    }

    public void RateWithButton()
    {
        OnRateLessFourStars?.Invoke();
        Close();
    }

    public void CloseWithButton()
    {
        OnClose?.Invoke();
        Close();
    }
}
