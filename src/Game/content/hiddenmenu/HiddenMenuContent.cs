using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Vantor;

namespace Game.Content
{
    /// <summary>The developer menu's empty scene, its way back into the game, and the hidden spot both main menus carry.</summary>
    public static class HiddenMenuContent
    {
        public const string SpotName = "HiddenSpot";

        public static void Register()
        {
            SceneManager.Register(HiddenInformation.SceneName, HiddenInformation.BuildScene);
            HiddenInformation.HiddenWindow.returnToGame = Game.UI.Windows.MainMenu.MainMenuReturn.Rebuild;
        }

        /// <summary>An invisible square in the window's lower right corner that counts taps.</summary>
        public static void AddSpot(RectTransform window)
        {
            var rt = UiBuild.Element(SpotName, window, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-60f, 60f), new Vector2(120f, 120f));
            rt.AddComponent<Image>().Color = new Engine.Color(0f, 0f, 0f, 0f);
            rt.AddComponent<HiddenInformation>();
        }
    }
}
