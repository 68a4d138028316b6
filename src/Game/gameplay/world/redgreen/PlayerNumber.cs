using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameplay.World;

/// <summary>A runner's number over its head, drawn at random in Red-Green-Light and left alone elsewhere.</summary>
public sealed class PlayerNumber : SceneComponent
{
    public const int NumberCount = 250;

    // Set by the character template.
    public Label numberText;

    protected override void Awake()
    {
        var info = ServiceLocator.Get<GameModeInfoService>();
        if (info != null && info.SceneId == SceneId.RedGreenLight)
            SetRandomNumberAndShow();
    }

    public void SetRandomNumberAndShow()
    {
        if (numberText == null)
            return;
        numberText.Text = GameRandom.Range(0, NumberCount).ToString("000", System.Globalization.CultureInfo.InvariantCulture);
        numberText.Enabled = true;
        // The label may sit inside a badge that stays hidden outside this mode.
        for (var t = numberText.Transform; t != null && t != Transform; t = t.Parent)
            t.SceneObject.SetActive(true);
    }
}
