/*
 * Measures the screen once in Awake and, if width divided by height lies within the tolerance
 * around the target, shuts down the BannerController on the same object; otherwise it only logs.
 */
using Engine;

namespace Game.Services;

/// <summary>Switches the banner controller of its object off for good on screens close to 16:9, where the banner would cover the HUD.</summary>
public class BannerAspectRatioDisabler : SceneComponent
{
    private const string Prefix = "[BannerAspectRatioDisabler] ";

    internal float _targetAspectRatio = 1.7777778f;
    internal float _tolerancePercent = 2f;
    private BannerController _bannerController;

    protected override void Awake()
    {
        _bannerController = GetComponent<BannerController>();
        if (_bannerController == null)
        {
            Log.Error(Prefix + "No BannerController found on " + SceneObject.Name);
            return;
        }
        // The cast matters: in whole numbers 1920 / 1080 would give 1 instead of 1.778.
        float aspect = Screen.Width / (float)Screen.Height;
        // This band serves the log only. IsNearTarget works it out again for the decision, so a
        // change to the formula belongs in both places.
        float delta = _targetAspectRatio * (_tolerancePercent / 100f);
        float low = _targetAspectRatio - delta, high = _targetAspectRatio + delta;
        Log.Info(string.Format(Prefix + "Current aspect ratio: {0:F3} ", aspect) + string.Format("(Target: {0:F3}, Range: {1:F3} - {2:F3})", _targetAspectRatio, low, high));
        if (!IsNearTarget(aspect, _targetAspectRatio, _tolerancePercent))
        {
            Log.Info(Prefix + "Aspect ratio outside 16:9 range. BannerController remains active.");
            return;
        }
        Log.Info(Prefix + "Aspect ratio matches 16:9 range. Disabling BannerController permanently.");
        _bannerController.StopBanner();
        _bannerController.Enabled = false;
    }

    /// <summary>Both ends of the band count as near.</summary>
    public static bool IsNearTarget(float aspect, float target, float tolerancePercent)
    {
        // With 1.7778 and 2 percent, delta is about 0.0356 and the band 1.742 to 1.813: 1920x1080
        // is inside, 2400x1080 (2.222) outside.
        float delta = target * (tolerancePercent / 100f);
        return target - delta <= aspect && aspect <= target + delta;
    }
}
