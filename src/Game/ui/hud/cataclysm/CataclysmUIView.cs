/*
 * Shows a text banner when a cataclysm starts and hides it after a number of pulses worked out
 * from a duration. Construct subscribes to the manager, the start event picks the duration, and
 * ShowWarning builds a tween whose completion hides the label. Awake has to run before the first
 * ShowWarning, because it stores the delegate that the tween calls at its end.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Gameplay.Player;
using Game.Gameplay.World;

namespace Game.UI.Hud;

/// <summary>The warning banner that pulses for a few seconds when a cataclysm starts.</summary>
public sealed class CataclysmUIView : SceneComponent
{
    public const float TsunamiWarningDuration = 5f;
    public const float WarningDuration = 10f;

    public Label warningText;

    private Sequence _warningTextSequence;
    private CataclysmManager _cataclysmManager;
    private Action _hideWarning;

    protected override void Awake()
    {
        _hideWarning = HideWarning;
        HideWarning();
    }

    public void Construct(CataclysmManager cataclysmManager)
    {
        _cataclysmManager = cataclysmManager;
        if (cataclysmManager != null)
            cataclysmManager.CataclysmStarted += OnCataclysmStarted;
    }

    protected override void OnDestroy()
    {
        if (_cataclysmManager != null)
            _cataclysmManager.CataclysmStarted -= OnCataclysmStarted;
        KillSequence();
    }

    public bool IsShowing => warningText != null && warningText.SceneObject.ActiveSelf;

    /// <summary>
    /// The type is checked before the label, so a type without a text throws even when there is no
    /// label to show it on.
    /// </summary>
    public void ShowWarning(Cataclysm type, float duration)
    {
        if (!TryGetWarning(type, out var text))
            throw new ArgumentOutOfRangeException(nameof(type), type, "No warning for this cataclysm");
        if (warningText == null)
            return;
        // A banner still pulsing from an earlier start would hide the new one when it completes.
        KillSequence();
        warningText.Text = text;
        var label = warningText.Transform;
        // A sequence killed halfway can leave the label enlarged, so each pulse starts again from
        // scale 1.
        label.LocalScale = System.Numerics.Vector3.One;
        warningText.SceneObject.SetActive(true);
        _warningTextSequence = Tween.Sequence()
            .Append(label.DoScale(1.4f, 1f))
            .Append(label.DoScale(1f, 1f));
        // One loop is two one-second scalings, so the count is half the duration, rounded down: 10
        // s gives 5 loops, while 5 s gives 2 and the banner goes after about 4 s.
        _warningTextSequence
            .SetLink(warningText.SceneObject)
            .SetLoops((int)MathF.Floor(duration / 2f))
            .OnComplete(_hideWarning);
        _warningTextSequence.Play();
    }

    private void OnCataclysmStarted(Cataclysm type)
    {
        // Types without a banner (Ball) pass silently here.
        if (!TryGetWarning(type, out _))
            return;
        ShowWarning(type, type == Cataclysm.Tsunami ? TsunamiWarningDuration : WarningDuration);
    }

    /// <summary>The localised warning of <paramref name="type"/>; false for a type without a banner (Ball).</summary>
    public static bool TryGetWarning(Cataclysm type, out string text)
    {
        text = type switch
        {
            Cataclysm.Tornado => ScriptLocalization.Tornado_warning,
            Cataclysm.Tsunami => ScriptLocalization.tsunami_warning,
            Cataclysm.Lava => ScriptLocalization.Up_Lava_warning,
            Cataclysm.MrSoot => ScriptLocalization.MrSoot_warning,
            _ => null,
        };
        // The result rests on the text, so a listed type whose localised text is null also counts
        // as having no banner.
        return text != null;
    }

    private void KillSequence()
    {
        if (_warningTextSequence != null && _warningTextSequence.IsActive())
            _warningTextSequence.Kill();
        _warningTextSequence = null;
    }

    private void HideWarning()
    {
        if (warningText != null)
            warningText.SceneObject.SetActive(false);
    }
}
