using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Hosting;
using Engine.UI.Testing;
using Game.Content;
using Game.Cosmetics.Obby;
using Game.Tests.Core.States;

namespace Game.Tests.Cosmetics.Obby;

/// <summary>
/// The obby development scene booted through the shared rig: the boot scene starts the environment and
/// loads the world with its player, coins, counters, buttons and level-end popup.
/// </summary>
internal sealed class ObbyHelpersGame : IDisposable
{
    public ObbyHelpersGame(Action beforeBoot = null, string keptDataDir = null)
    {
        Boot = new MenuBoot(new BootOptions { FirstScene = ObbyHelpersScene.Name, Served = false, BeforeBoot = beforeBoot, DataDir = keptDataDir });
        WaitForWorld();
    }

    public MenuBoot Boot { get; }

    public HeadlessHost Host => Boot.Host;

    public UiDriver Ui => Boot.Ui;

    public ObbyHelpersSetup Setup { get; private set; }

    public UI_LevelEndScreen Popup => Setup.LevelEnd;

    public UICurrencyBuyButton BuyButton => Ui.Find<UICurrencyBuyButton>(ObbyHelpersScene.BuyButtonName);

    public PlayerCoinCollector Collector => EngineObject.FindObjectOfType<PlayerCoinCollector>();

    public Transform Player => SceneObject.Find(ObbyHelpersScene.PlayerName).Transform;

    public IntVariable Gems => ObbyAssets.Gems.playerAmount;

    public IntVariable Coins => ObbyAssets.Coins.playerAmount;

    public string GemCounterText => Ui.ReadText(ObbyHelpersScene.GemCounterName + "/Amount");

    public string CoinCounterText => Ui.ReadText(ObbyHelpersScene.CoinCounterName + "/Amount");

    public Coin Coin(int index) => SceneObject.Find(ObbyTemplates.GemCoin + index).GetComponent<Coin>();

    /// <summary>Steps until the popup's flight has ended and its continue button shows.</summary>
    public void RunUntilPopupDone()
        => Assert.True(Host.RunUntil(() => Popup.continueButton.SceneObject.ActiveSelf, 600), "the gems never landed");

    /// <summary>Quits, boots again on the same folder and waits for the world.</summary>
    public void Reboot()
    {
        Boot.Reboot();
        WaitForWorld();
    }

    public void Dispose() => Boot.Dispose();

    private void WaitForWorld()
    {
        Assert.True(Host.RunUntil(() => EngineObject.FindObjectOfType<ObbyHelpersSetup>() != null, 600), "the obby world never loaded");
        Setup = EngineObject.FindObjectOfType<ObbyHelpersSetup>();
        // The player lands on the floor and the setup prices its button.
        Host.Step(10);
    }
}
