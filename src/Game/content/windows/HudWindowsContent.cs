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
        var element = Templates.Register("CharacterSelectElement", CharacterSelectTemplates.BuildElement);
        var rig = CharacterPreviewModels.RegisterRig();
        var entries = new[]
        {
            Entry(nameof(WindowIdentifierMap.RewardWindowID), Templates.Register("RewardWindow", RewardWindowTemplates.BuildReward)),
            Entry(nameof(WindowIdentifierMap.TicketBonusWindow), Templates.Register("TicketBonusWindow", RewardWindowTemplates.BuildTicketBonus)),
            Entry(nameof(WindowIdentifierMap.ChangeFizzet), Templates.Register("ChangeFizzetWindow", RewardWindowTemplates.BuildChangeFizzet)),
            Entry(nameof(WindowIdentifierMap.CharacterSelect), Templates.Register("CharacterSelectWindow", () => CharacterSelectTemplates.BuildWindow(element, rig))),
        };
        var factoryData = Resources.Load<UIFactoryStaticData>(UIFactoryStaticData.ResourcePath);
        if (factoryData != null)
            factoryData.windows.AddRange(entries);
        var characters = Resources.Load<CharacterSelectWindowConfig>(ConfigService.CharacterSelectWindowConfigPath);
        if (characters != null)
        {
            foreach (var setup in characters.CharactersAvailable)
            {
                if (setup.CharacterPrefab == null)
                    setup.CharacterPrefab = CharacterPreviewModels.RegisterModel(setup.BodyType);
            }
        }
        HudPreviewScenes.Register();
    }

    private static IdToWindowContainer Entry(string identifierName, Template template)
    {
        string path = WindowTemplates.WindowIdentifiersFolder + "/" + identifierName;
        var identifier = Resources.Exists(path) ? Resources.Load<WindowIdentifier>(path) : null;
        if (identifier == null)
        {
            identifier = ConfigAsset.Create<WindowIdentifier>(identifierName);
            Resources.Register(path, identifier);
        }
        return new IdToWindowContainer { Id = identifier, Window = template };
    }
}
