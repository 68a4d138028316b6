using Engine;
using Engine.UI;
using Vantor;

/// <summary>A button of the game's that switches to one language.</summary>
public class LangSet : SceneComponent
{
    public Languages.Language lang;
    public Button Button;

    protected override void Awake()
    {
        if (Button != null) Button.OnClick.AddListener(SetLang);
    }

    protected override void OnDestroy()
    {
        if (Button != null) Button.OnClick.RemoveListener(SetLang);
    }

    public void SetLang() => LocalizationManager.SetLanguage(lang);
}
