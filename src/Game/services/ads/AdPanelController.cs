using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vantor;

namespace Game.Services;

/// <summary>Every two minutes of play counts down "in: 3", "in: 2", "in: 1" on its panel, then shows an interstitial.</summary>
public class AdPanelController : SceneComponent
{
    public const float IntervalSeconds = 120f;
    // The count's texts and waits are made once: the panel comes back every two minutes for the whole run.
    private static readonly string[] Counts = { "in: 3", "in: 2", "in: 1" };
    private readonly WaitForSeconds interval = new(IntervalSeconds);
    private readonly WaitForSeconds second = new(1f);

    // Set by the content.
    internal SceneObject panel;
    internal Label counterText;

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        while (true)
        {
            yield return interval;
            if (panel != null) panel.SetActive(true);
            for (int i = 0; i < Counts.Length; i++)
            {
                if (counterText != null)
                {
                    counterText.Text = Counts[i];
                    counterText.Transform.LocalScale = System.Numerics.Vector3.Zero;
                    counterText.Transform.DoScale(1f, 0.5f).SetEase(Ease.OutBack).SetLink(counterText.SceneObject);
                }
                yield return second;
            }
            ShowAd();
            if (panel != null) panel.SetActive(false);
        }
    }

    public void ShowAd() => AdsManager.ShowInterstitial(true);
}
