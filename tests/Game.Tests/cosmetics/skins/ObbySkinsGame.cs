/*
 * Gives the skin tests one handle on a booted scene: its objects, its assets, its clicks and its
 * save file. The constructor and Reboot both end in WaitForWorld, so callers can use the scene
 * straight away. Scene objects are looked up on each access, which keeps the properties valid
 * after a reboot, but references a test has stored itself belong to the old scene. Saver shows the
 * values held by the running game, while SavedText and SavedValue read the file on disk.
 */
using BrantelFramework;
using Engine;
using Engine.Hosting;
using Engine.UI.Testing;
using Game.Content;
using Game.Cosmetics.Skins;
using Game.Tests.Core.States;

namespace Game.Tests.Cosmetics.Skins;

/// <summary>
/// The obby skins development scene booted through the shared rig: the player's rig wearing its saved
/// look, twenty bots dressed at random, the SKINS button and the screen it opens.
/// </summary>
internal sealed class ObbySkinsGame : IDisposable
{
    /// <summary>
    /// A test that passes keptDataDir picks the save folder and has to delete it itself.
    /// </summary>
    public ObbySkinsGame(Action beforeBoot = null, string keptDataDir = null)
    {
        Boot = new MenuBoot(new BootOptions { FirstScene = ObbySkinsPreviewScene.Name, Served = false, BeforeBoot = beforeBoot, DataDir = keptDataDir });
        WaitForWorld();
    }

    public MenuBoot Boot { get; }

    public HeadlessHost Host => Boot.Host;

    public UiDriver Ui => Boot.Ui;

    public SkinApplicator Applicator => ObbySkinAssets.PlayerApplicator;

    public SkinsData Catalogue => ObbySkinAssets.Catalogue;

    public Saver Saver => GlobalData.Instance.Saver;

    public IntVariable Gems => ObbyAssets.Gems.playerAmount;

    public IntVariable NewCount => Resources.Load<IntVariable>(ObbySkinAssets.NewCountPath);

    public PlayerSkinHandler Player => SceneObject.Find(ObbySkinsPreviewScene.PlayerName).GetComponent<PlayerSkinHandler>();

    public BotSkinHandler Bot(int index) => SceneObject.Find(ObbySkinsPreviewScene.BotPrefix + index).GetComponent<BotSkinHandler>();

    /// <summary>
    /// Includes inactive objects because the screen must be found while it is still closed.
    /// </summary>
    public UISkinsScreen Screen => EngineObject.FindObjectOfType<UISkinsScreen>(includeInactive: true);

    public UISkinSelector Selector => Screen.skinSelector;

    public string SaveFile => Path.Combine(Boot.DataDir, "clzttp.json");

    public string SavedText => File.Exists(SaveFile) ? File.ReadAllText(SaveFile) : string.Empty;

    /// <summary>The value the save file on disk holds under <paramref name="key"/>, or null.</summary>
    public string SavedValue(string key)
    {
        // Parsing an empty text would throw, so a missing or empty file is answered here as
        // nothing saved.
        if (SavedText.Length == 0)
            return null;
        // Searches objects at any depth and returns the first whose Key matches, whatever kind of
        // value it holds. Values come back as text, so a stored true reads "True".
        foreach (var entry in ((Newtonsoft.Json.Linq.JContainer)Newtonsoft.Json.Linq.JToken.Parse(SavedText)).Descendants().OfType<Newtonsoft.Json.Linq.JObject>())
        {
            if ((string)entry["Key"] == key)
                return entry["Value"].ToString();
        }
        return null;
    }

    public string Key(SkinType type) => Applicator.saveIDMap[type];

    /// <summary>
    /// The name must match exactly; an unknown one gives null, which Pick would take for the empty
    /// button.
    /// </summary>
    public Skin Skin(SkinType type, string name) => Catalogue.skinsListMap[type].Find(s => s.Name == name);

    /// <summary>Opens the screen through its button, then the grid of <paramref name="type"/>.</summary>
    public void OpenType(SkinType type)
    {
        if (!Screen.SceneObject.ActiveSelf)
            Click(ObbySkinsPreviewScene.SkinsButton);
        Click(ObbySkinScreen.TypeButton(type));
    }

    public void Pick(Skin skin) => Click(skin == null ? ObbySkinScreen.EmptyPick : ObbySkinScreen.Pick(skin.ID));

    public void Click(string name)
    {
        Ui.Click(name);
        // Two frames let the click's effects reach the scene before the caller checks them.
        Host.Step(2);
    }

    public void Reboot()
    {
        Boot.Reboot();
        WaitForWorld();
    }

    public void Dispose() => Boot.Dispose();

    private void WaitForWorld()
    {
        // Waits for the player and the screen together, up to 600 steps, then runs three more
        // frames so that start-up work can finish.
        Assert.True(Host.RunUntil(() => SceneObject.Find(ObbySkinsPreviewScene.PlayerName) != null && Screen != null, 600), "the skins preview never loaded");
        Host.Step(3);
    }
}
