using BrantelFramework;
using Engine;
using Game.Content;
using Game.Modes.ColorTower;
using Game.Tests.Core.States;
using Vantor;

namespace Game.Tests.Modes.ColorTower;

/// <summary>
/// A colour race as a player enters it: the real game booted to the menu, then the menu's COLOR TOWER or
/// COLOR FINISH button; ready once the scene's cover has lifted.
/// </summary>
internal sealed class ColorRaceWorld : IDisposable
{
    public const string TowerButton = "ColorTowerButton";
    public const string FinishButton = "ColorFinishButton";

    /// <param name="beforeEnter">Runs at the menu, just before the button is clicked.</param>
    /// <param name="uncovered">False: ready as soon as the scene is loaded, while the cover may still hide it.</param>
    public ColorRaceWorld(string button, bool served = false, Action beforeBoot = null, Action<ColorRaceWorld> beforeEnter = null, string remoteConfigJson = null, bool uncovered = true)
    {
        Button = button;
        Game = new MenuBoot(remoteConfigJson, beforeBoot, served: served);
        Assert.True(Game.RunUntilMenu(), "never reached the menu");
        beforeEnter?.Invoke(this);
        Enter(uncovered);
    }

    public MenuBoot Game { get; }

    public string Button { get; }

    public string SceneName => Button == TowerButton ? ColorTowerScene.Name : ColorFinishScene.Name;

    public ColorRaceManager Manager => Button == TowerButton ? EngineObject.FindObjectOfType<ColorTowerManager>() : EngineObject.FindObjectOfType<ColorFinishManager>();

    public ColorTowerManager Tower => EngineObject.FindObjectOfType<ColorTowerManager>();

    public ColorFinishManager Finish => EngineObject.FindObjectOfType<ColorFinishManager>();

    public AINavigationData Map => EngineObject.FindObjectOfType<AINavigationData>();

    public T Asset<T>(string name) where T : ConfigAsset => ColorRaceAssets.Load<T>(name);

    public List<ColorBlockBot> Bots => EngineObject.FindObjectsOfType<ColorBlockBot>();

    /// <summary>Clicks the menu button and steps until the race scene is up and uncovered.</summary>
    public void Enter(bool uncovered = true)
    {
        Game.Ui.Click(Button);
        Assert.True(Game.Host.RunUntil(() => SceneManager.ActiveScene.Name == SceneName && Manager != null, 900), "the race scene never loaded");
        if (uncovered)
            Assert.True(Game.Host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel() && !ServiceFade.IsShown, 600), "the switch's cover never lifted");
    }

    /// <summary>Steps until the countdown is over and the first colour announced.</summary>
    public void RunToCycle()
    {
        Assert.True(Game.Host.RunUntil(() => Manager.state == GameState.WAITING_FOR_BLOCK_REMOVES, 1200), "the cycle never began; state " + Manager.state);
    }

    /// <summary>Steps until the level-end popup's continue button can be clicked.</summary>
    public bool ContinueReachable()
    {
        var popup = EngineObject.FindObjectOfType<Game.Cosmetics.Obby.UI_LevelEndScreen>();
        return Game.Host.RunUntil(() => popup.continueButton.SceneObject.ActiveInHierarchy && Game.Ui.IsReachable(ObbyTemplates.ContinueButton), 900);
    }

    public bool ScreenOpen(string name)
    {
        var screen = SceneObject.Find(name + "(Clone)");
        if (screen == null) screen = SceneObject.Find(name);
        return screen != null && screen.ActiveInHierarchy;
    }

    public void Dispose() => Game.Dispose();
}
