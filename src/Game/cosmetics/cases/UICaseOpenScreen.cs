/*
 * Runs one case opening from click to reveal. Open resets the widgets, a background click checks
 * ownership and starts OpeningRoutine, and that coroutine draws the item, plays the shakes and
 * then shows it in a pooled frame. Close undoes whatever stage was reached: it stops the
 * coroutine, kills the tweens and returns the frame. One opening is allowed per Open call, since
 * only Open clears the _opening flag.
 */
using System.Collections;
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Cosmetics.Cases;

/// <summary>
/// Opens the chosen case at a click on the background: the draw and the grant happen at once, then the case
/// shakes, the background turns the rarity's colour with its effects and the item won is shown with the
/// claim button (and open-more while cases are left). Closing at any point keeps the prize.
/// </summary>
public class UICaseOpenScreen : UIScreen
{
    public UiEvent OnCasePunched = new();
    public UiEvent OnCaseOpened = new();

    internal int shakeCount = 3;
    internal float shakeCooldown = 0.15f;
    internal float shakeDuration = 0.12f;
    internal Vector3 caseStartScale = Vector3.One;
    internal Vector3 caseTargetScale = new(1.2f, 1.2f, 1f);
    internal Vector3 itemFrameScale = Vector3.One;
    internal float backgroundChangeDuration = 0.4f;
    internal Color defaultBackgroundColor = new(0.05f, 0.06f, 0.1f, 0.9f);
    internal Dictionary<Rarity, Color> rarityColorMap = new();
    internal Dictionary<Rarity, string> rarityTermsMap = new();
    internal Dictionary<Rarity, bool> fxEnabledMap = new();
    internal Transform framePoint;
    internal SceneObject fxMainObject;
    internal List<ParticleSystem> fxList = new();
    internal Image background;
    internal Image caseIcon;
    internal SceneObject clickToOpenText;
    internal SceneObject openingText;
    internal SceneObject openMoreButton;
    internal SceneObject claimButton;
    internal Label rarityMesh;
    internal UICaseItemFramePool framePool;
    internal CaseVariable currentCase;

    /// <summary>
    /// Set by an accepted click and not cleared at the reveal, so further background clicks do
    /// nothing until the screen is opened again.
    /// </summary>
    private bool _opening;
    private WaitForSeconds _shakeWait;
    private Tweener _backgroundColorTweener;
    private UICaseItemFrame _frame;
    private Routine _routine;

    public bool IsOpening => _opening;

    /// <summary>
    /// Covers the scale up, the scale back and a pause: with the defaults 0.12 * 2 + 0.15 = 0.39
    /// seconds a punch, or 1.17 for three. It is computed once, so later changes to the durations
    /// do not reach it.
    /// </summary>
    protected override void Awake() => _shakeWait = new WaitForSeconds(shakeDuration * 2f + shakeCooldown);

    public override void Open()
    {
        base.Open();
        _opening = false;
        var shown = currentCase.Value;
        if (shown != null)
            caseIcon.Sprite = shown.Icon;
        caseIcon.Transform.LocalScale = caseStartScale;
        background.Color = defaultBackgroundColor;
        fxMainObject.SetActive(false);
        caseIcon.SceneObject.SetActive(true);
        clickToOpenText.SetActive(true);
        openingText.SetActive(false);
        openMoreButton.SetActive(false);
        claimButton.SetActive(false);
        rarityMesh.SceneObject.SetActive(false);
    }

    public void OnBackgroundClicked()
    {
        if (_opening)
            return;
        var opened = currentCase.Value;
        // The preview offers the open button only while one is owned; anything else asking is refused here.
        if (opened == null || opened.AvailableCount.Value <= 0)
        {
            Log.Warning("[UICaseOpenScreen] No case owned to open");
            return;
        }
        _opening = true;
        // The case is passed in, so a change of currentCase during the animation does not affect
        // this opening.
        _routine = StartRoutine(OpeningRoutine(opened));
    }

    public override void Close()
    {
        // Stopped before the tweens are killed, so the routine cannot start another shake or take
        // a frame afterwards.
        if (_routine != null)
        {
            StopRoutine(_routine);
            _routine = null;
        }
        caseIcon.Transform.DoKill();
        base.Close();
        if (_backgroundColorTweener != null && _backgroundColorTweener.IsActive() && !_backgroundColorTweener.IsComplete())
            _backgroundColorTweener.Kill();
        _backgroundColorTweener = null;
        // Forgetting the frame after its release keeps a second Close from handing it back twice.
        if (_frame != null)
        {
            framePool.Release(_frame);
            _frame = null;
        }
    }

    private IEnumerator OpeningRoutine(Case opened)
    {
        clickToOpenText.SetActive(false);
        openingText.SetActive(true);
        // Takes the case and grants the prize before the first yield; the steps after it only
        // present the item, so stopping the routine loses nothing.
        var item = opened.Open();
        if (item == null)
        {
            _routine = null;
            yield break;
        }
        var rarity = item.Rarity;
        // Without a term the rarity's own name serves as the translation key.
        rarityTermsMap.TryGetValue(rarity, out var term);
        rarityMesh.Text = TermLocalization.Current.GetTranslation(term ?? rarity.ToString()).ToUpperInvariant();

        var icon = caseIcon.Transform;
        for (int i = 0; i < shakeCount; i++)
        {
            icon.DoScale(caseTargetScale, shakeDuration).OnComplete(() => icon.DoScale(caseStartScale, shakeDuration));
            OnCasePunched.Invoke();
            yield return _shakeWait;
        }

        var color = rarityColorMap.TryGetValue(rarity, out var c) ? c : Color.White;
        rarityMesh.SceneObject.SetActive(true);
        openingText.SetActive(false);
        rarityMesh.Color = color;
        _backgroundColorTweener = background.DoColor(color, backgroundChangeDuration);
        bool fx = fxEnabledMap.TryGetValue(rarity, out var enabled) && enabled;
        fxMainObject.SetActive(fx);
        icon.DoKill();
        caseIcon.SceneObject.SetActive(false);
        OnCaseOpened.Invoke();

        _frame = framePool.Get();
        _frame.SetItem(item);
        // A pooled frame may still carry the parent, scale and position the preview gave it, so
        // all three are set.
        _frame.Transform.SetParent(framePoint, false);
        _frame.Transform.LocalScale = itemFrameScale;
        _frame.Transform.LocalPosition = Vector3.Zero;

        if (fx)
        {
            foreach (var system in fxList)
            {
                system.StartColor = color;
                system.Play();
            }
        }
        // Read after the draw has taken its case: a player who owned 1 is left with 0 and gets no
        // open-more button.
        openMoreButton.SetActive(opened.AvailableCount.Value > 0);
        claimButton.SetActive(true);
        _routine = null;
    }
}
