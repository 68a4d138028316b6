using System.Collections;
using System.Globalization;
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Cosmetics.Obby;

/// <summary>
/// The obby level-end popup: a gem reward from the finishing place, one gem image flown from the reward
/// figure to the gem counter per gem (on unscaled time, so it plays while the game is paused), then the
/// gems added and the continue button shown. The gems are added once per opening: at the end of the
/// flight, or when the popup is closed before that, whichever comes first.
/// </summary>
public class UI_LevelEndScreen : UIPopup
{
    public event Action OnGemsAnimationStart;
    public event Action OnGemsAnimationEnd;
    internal VoidEventChannel OnInterAdRequest;

    internal Button continueButton;
    internal float collectingSpawnOffset;
    internal float collectingOnSpawnDuration;
    internal float collectingTargetDuration;
    internal Template gemsImage;
    internal Transform gemsCounterImage;
    internal Transform gemsRewardImage;
    internal IntVariable gemsAmount;
    internal Label gemsRewardMesh;
    internal int baseGemsReward;
    internal int placeGemsBase;
    internal int placeGemsPenalty;
    internal IntVariable playerPositionVar;
    internal int playerPosition;
    internal int gemsReward;

    private readonly List<SceneObject> flyingImages = new();
    private Routine collecting;
    private int pendingGems;
    private bool gemsPending;

    public int GemsReward => gemsReward;

    public int FlyingGems => flyingImages.Count;

    /// <summary>base + max(0, placeBase − penalty × (place − 1)).</summary>
    public static int RewardForPlace(int baseReward, int placeBase, int placePenalty, int place)
        => baseReward + Math.Max(0, placeBase - placePenalty * (place - 1));

    public override void Open()
    {
        // A popup opened again while its gems are still due pays them before the new reward replaces them.
        StopCollecting();
        PayPendingGems();
        ClearFlyingImages();
        base.Open();
        playerPosition = playerPositionVar.Value;
        gemsReward = RewardForPlace(baseGemsReward, placeGemsBase, placeGemsPenalty, playerPosition);
        if (gemsRewardMesh != null)
            gemsRewardMesh.Text = gemsReward.ToString(CultureInfo.InvariantCulture);
        if (continueButton != null)
            continueButton.SceneObject.SetActive(false);
        collecting = StartRoutine(Collecting());
    }

    public override void Close()
    {
        StopCollecting();
        PayPendingGems();
        ClearFlyingImages();
        base.Close();
    }

    private IEnumerator Collecting()
    {
        int n = gemsReward;
        pendingGems = n;
        gemsPending = true;
        flyingImages.Clear();
        OnGemsAnimationStart?.Invoke();
        for (int i = 0; i < n; i++)
            Launch();
        // The last gem is still in flight when the reward lands.
        while (flyingImages.Count > 1)
            yield return null;
        collecting = null;
        OnGemsAnimationEnd?.Invoke();
        PayPendingGems();
        if (continueButton != null)
            continueButton.SceneObject.SetActive(true);
    }

    private void Launch()
    {
        float ox = GameRandom.Range(-collectingSpawnOffset, collectingSpawnOffset);
        float oy = GameRandom.Range(-collectingSpawnOffset, collectingSpawnOffset);
        var s = WorldPosition(gemsRewardImage);
        var t = WorldPosition(gemsCounterImage);
        var image = Instantiate(gemsImage, Transform);
        flyingImages.Add(image);
        var imageTransform = image.Transform;
        imageTransform.Position = s;
        imageTransform.DoMove(new Vector3(s.X + ox, s.Y + oy, 0f), collectingOnSpawnDuration)
            .SetEase(Ease.InOutElastic)
            .SetUpdate(true)
            .SetLink(image)
            .OnComplete(() => imageTransform.DoMove(new Vector3(t.X, t.Y, 0f), collectingTargetDuration)
                .SetEase(Ease.InBack)
                .SetUpdate(true)
                .SetLink(image)
                .OnComplete(() =>
                {
                    flyingImages.Remove(image);
                    Destroy(image);
                }));
    }

    private void StopCollecting()
    {
        if (collecting == null)
            return;
        StopRoutine(collecting);
        collecting = null;
    }

    private void PayPendingGems()
    {
        if (!gemsPending)
            return;
        gemsPending = false;
        gemsAmount.Value += pendingGems;
    }

    private void ClearFlyingImages()
    {
        for (int i = 0; i < flyingImages.Count; i++)
            Destroy(flyingImages[i]);
        flyingImages.Clear();
    }

    private static Vector3 WorldPosition(Transform at)
    {
        var rect = at.SceneObject.GetComponent<RectTransform>();
        return rect != null ? rect.Position : at.Position;
    }
}
