using BrantelFramework;
using Engine;
using Game.Content;
using Game.Cosmetics;
using Game.Cosmetics.Funny;
using Game.Tests.Modes.Parkour;

namespace Game.Tests.Cosmetics.Funny;

/// <summary>
/// The parkour world as a player enters it through the menu, seen from its funny skins: the HUD's
/// "FUNNY SKINS" button, the screens it leads to, the preview characters and the player's applicator.
/// </summary>
internal sealed class FunnySkinsWorld : IDisposable
{
    public FunnySkinsWorld(Action<FunnySkinsWorld> beforeEnter = null)
    {
        World = new ParkourWorld(beforeEnter == null ? null : _ => beforeEnter(this));
    }

    public ParkourWorld World { get; }

    public Saver Saver => GlobalData.Instance.Saver;

    public FunnySkinsData Catalogue => FunnySkinAssets.Catalogue;

    public FunnySkinApplicator Applicator => FunnySkinAssets.Applicator;

    public FunnySkinQueueVariable Queue => FunnySkinAssets.Queue;

    public IntVariable NewCount => Resources.Load<IntVariable>(FunnySkinAssets.NewCountPath);

    public IntVariable Coins => ObbyAssets.Coins.playerAmount;

    public UIFunnySkinsScreen Screen => EngineObject.FindObjectOfType<UIFunnySkinsScreen>(includeInactive: true);

    public UIFunnySkinSelector Selector => Screen.skinSelector;

    public UIReceivedFunnySkinScreen Received => EngineObject.FindObjectOfType<UIReceivedFunnySkinScreen>(includeInactive: true);

    public UIController Controller => EngineObject.FindObjectOfType<UIController>();

    public FunnySkinHandler Preview => EngineObject.FindObjectOfType<FunnySkinHandler>();

    public RandomSkinCharacterPreview ReceivedPreview => EngineObject.FindObjectOfType<RandomSkinCharacterPreview>();

    public string SaveFile => Path.Combine(World.Game.DataDir, "clzttp.json");

    public string SavedText => File.Exists(SaveFile) ? File.ReadAllText(SaveFile) : string.Empty;

    public string Key(FunnySkinType type) => Applicator.saveIDMap[type];

    public FunnySkin Skin(string id)
    {
        foreach (var list in Catalogue.skinsListMap.Values)
        {
            foreach (var skin in list)
            {
                if (skin.ID == id)
                    return skin;
            }
        }
        throw new ArgumentException("no funny skin " + id);
    }

    /// <summary>Whether the skins screen's preview character shows <paramref name="skin"/> in its slot (none: bare).</summary>
    public bool PreviewWears(FunnySkinType type, FunnySkin skin)
        => FunnySkinMesh.Shows(Preview.targetRenderersMap[type], skin == null ? null : skin.WornMesh);

    public bool IsOpen(UIScreen screen) => screen.SceneObject.ActiveSelf;

    /// <summary>Opens the screen from the HUD (unless it is open), then the grid of <paramref name="type"/>.</summary>
    public void OpenType(FunnySkinType type)
    {
        if (!IsOpen(Screen))
            Click(FunnySkinScreens.HudButton);
        if (!Screen.typeSelector.ActiveSelf)
            Click(FunnySkinScreens.BackButton);
        Click(FunnySkinScreens.TypeButton(type));
    }

    public void Pick(FunnySkin skin) => Click(skin == null ? FunnySkinScreens.EmptyPick : FunnySkinScreens.Pick(skin.ID));

    /// <summary>Picks a locked skin and buys it in the shop with coins given for it.</summary>
    public void Buy(FunnySkin skin)
    {
        Coins.Value += FunnySkinScreens.Prices[skin.rarity];
        Pick(skin);
        Click(FunnySkinScreens.ShopButton);
    }

    public void Click(string name)
    {
        World.Click(name);
        World.Game.Host.Step(2);
    }

    public void Reboot() => World.Reboot();

    public void Dispose() => World.Dispose();
}
