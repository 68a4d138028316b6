using BrantelFramework;
using Game.Gameplay.Player;
using Game.UI;

namespace Game.Core;

/// <summary>Which characters a mode accepts and which the character-select window offers; reads the configuration at every call.</summary>
public class CharacterService : IInitializable
{
    public bool IsInitialized { get; private set; }

    public CharacterSelectWindowConfig CharacterSelectWindowConfig => ServiceLocator.Get<ConfigService>().GetCharacterSelectWindowConfig();

    public void Init() => IsInitialized = true;

    /// <summary>The configured list itself, not a copy.</summary>
    public List<CharacterSetup> GetAvailableCharactersInStore() => CharacterSelectWindowConfig.CharactersAvailable;

    public bool IsOptionalCharacterForScene(BodyType character, SceneId sceneId)
        => ServiceLocator.Get<ConfigService>().GetOptionalBodyTypes(sceneId).Contains(character);

    public bool IsValidCharacterForScene(BodyType character, SceneId sceneId)
        => ServiceLocator.Get<ConfigService>().GetAvailableBodyTypes(sceneId).Contains(character) || IsOptionalCharacterForScene(character, sceneId);
}
