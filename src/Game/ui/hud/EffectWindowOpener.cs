using Game.Gameplay.Player;
using Game.UI.Windows;

namespace Game.UI.Hud;

/// <summary>Opens the game-effect menu and hands it the effects of the running episode.</summary>
public class EffectWindowOpener : WindowOpener
{
    // Set by the template or by the episode state through Init.
    internal GameEffectCollection effectCollection;

    /// <summary>The episode states give the opener the effects of their round.</summary>
    public void Init(GameEffectCollection collection) => effectCollection = collection;

    public override Window OpenWindow()
    {
        var window = base.OpenWindow();
        if (window is IEffectCollectionWindow menu)
            menu.InjectEffectCollection(effectCollection);
        return window;
    }
}
