/*
 * Registers the HUD and window templates, then writes them into the loaded factory data so that
 * the UI factory can make them. Register runs in a fixed order: templates first, then the window
 * entries, then WireHud, which looks templates up by name and sees only those already registered.
 * Last, it fills in missing character prefabs. Entry ties each window template to an identifier
 * asset, creating one where none exists.
 */
using Engine;
using Game.Core;
using Game.UI;

namespace Game.Content;

/// <summary>
/// Adds the HUD's windows to the UI factory's window list (reward, ticket bonus, change character,
/// character select), gives every offered character without a preview model one of ours, and registers the
/// HUD templates and their preview scenes. Runs after the window templates are registered.
/// </summary>
public static class HudWindowsContent
{
    public static void Register()
    {
        HudTemplates.Register();
        RightPanelTemplates.Register();
        IndicatorTemplates.Register();
        InventoryTemplates.Register();
        RedGreenUIViewTemplate.Register();
        // The cell and rig templates are kept in locals because the character-select window's
        // builder needs both when it runs.
        var element = Templates.Register("CharacterSelectElement", CharacterSelectTemplates.BuildElement);
        var rig = CharacterPreviewModels.RegisterRig();
        // The entries are made before the factory data is loaded, so the templates and identifiers
        // are registered even if that data is missing.
        var entries = new[]
        {
            Entry(nameof(WindowIdentifierMap.RewardWindowID), Templates.Register("RewardWindow", RewardWindowTemplates.BuildReward)),
            Entry(nameof(WindowIdentifierMap.TicketBonusWindow), Templates.Register("TicketBonusWindow", RewardWindowTemplates.BuildTicketBonus)),
            Entry(nameof(WindowIdentifierMap.ChangeFizzet), Templates.Register("ChangeFizzetWindow", RewardWindowTemplates.BuildChangeFizzet)),
            Entry(nameof(WindowIdentifierMap.CharacterSelect), Templates.Register("CharacterSelectWindow", () => CharacterSelectTemplates.BuildWindow(element, rig))),
            Entry(nameof(WindowIdentifierMap.GameEffectMenu), GameEffectMenuTemplates.Register()),
            Entry(nameof(WindowIdentifierMap.TrailShop), TrailShopTemplates.Register()),
        };
        var factoryData = Resources.Load<UIFactoryStaticData>(UIFactoryStaticData.ResourcePath);
        if (factoryData != null)
        {
            // The entries are appended without a check for ones already there, so a second call on
            // the same data would list each window twice.
            factoryData.windows.AddRange(entries);
            WireHud(factoryData);
        }
        var characters = Resources.Load<CharacterSelectWindowConfig>(ConfigService.CharacterSelectWindowConfigPath);
        if (characters != null)
        {
            foreach (var setup in characters.CharactersAvailable)
            {
                // A prefab already set in the config is kept. Only an empty slot gets the
                // primitive model, and that is written into the loaded config object.
                if (setup.CharacterPrefab == null)
                    setup.CharacterPrefab = CharacterPreviewModels.RegisterModel(setup.BodyType);
            }
        }
    }

    /// <summary>The HUD and input templates the UI factory makes; a template not registered stays empty.</summary>
    private static void WireHud(UIFactoryStaticData data)
    {
        data.BodyPartsSchemeUIPrefab = Known(HudTemplates.BodyPartsPanel);
        data.leftButtons = Known(HudTemplates.LeftButtons);
        data.UIEffectsPrefab = Known(HudTemplates.Effects);
        data.TicketHintPrefab = Known(HudTemplates.TicketHintName);
        data.WhatToDoHintPrefab = Known(HudTemplates.WhatToDoHintName);
        data.CharacterSelectButtonPrefab = Known(HudTemplates.CharacterSelectButton);
        data.HomeButtonPrefab = Known(HudTemplates.ExitButton);
        data.scoreTextPrefab = Known(ScorePanelTemplate.Name);
        // The name is the prefix plus the enum member's text, here and in the next three lines, so
        // it must match how the rewarded button templates were named on registration.
        data.MoveSpeedButtonPrefab = Known(HudTemplates.RewardedPrefix + RewardedId.MoveSpeed);
        data.JumpSpeedButtonPrefab = Known(HudTemplates.RewardedPrefix + RewardedId.JumpForce);
        data.ShieldButtonPrefab = Known(HudTemplates.RewardedPrefix + RewardedId.Shield);
        data.HintRewardedPrefab = Known(HudTemplates.RewardedPrefix + RewardedId.Hint);
        data.MenuButtonsHolder = Known(RightPanelTemplates.MenuButtonsHolder);
        data.RewardedContainer = Known(RightPanelTemplates.RewardedContainer);
        data.MobileInputPrefab = Known(MobileInputTemplate.Name);
        data.DailyQuestsBodyPartsButtonPrefab = Known(DailyQuestButtonTemplate.Name);
        data.CataclysmUIViewPrefab = Known(CataclysmHudTemplates.CataclysmUIViewPrefab);
        data.CataclysmTimerUIPrefab = Known(CataclysmHudTemplates.CataclysmTimerUIPrefab);
        data.IndicatorPanelPrefab = Known(IndicatorTemplates.Panel);
        data.InventoryPrefab = Known(InventoryTemplates.View);
        data.gameEffectOpener = Known(GameEffectMenuTemplates.Opener);
        data.trailShopOpener = Known(TrailShopTemplates.Opener);
        data.RedGreenLightUIViewPrefab = Known(RedGreenUIViewTemplate.Name);
    }

    /// <summary>
    /// Turns an unknown name into null, so an optional HUD piece can be absent without stopping the
    /// wiring of the others.
    /// </summary>
    private static Template Known(string name) => Templates.Exists(name) ? Templates.Get(name) : null;

    /// <summary>
    /// Uses the identifier asset at the path if there is one, so code that loads it by the same
    /// path and this list name the same window.
    /// </summary>
    private static IdToWindowContainer Entry(string identifierName, Template template)
    {
        string path = WindowTemplates.WindowIdentifiersFolder + "/" + identifierName;
        var identifier = Resources.Exists(path) ? Resources.Load<WindowIdentifier>(path) : null;
        if (identifier == null)
        {
            identifier = ConfigAsset.Create<WindowIdentifier>(identifierName);
            // The new identifier is registered under its path, so later loads, such as the effect
            // opener's, find this one and no second one is created.
            Resources.Register(path, identifier);
        }
        return new IdToWindowContainer { Id = identifier, Window = template };
    }
}
