using Engine;

namespace Game.UI;

/// <summary>The characters the character-select window offers, in display order.</summary>
public class CharacterSelectWindowConfig : ConfigAsset
{
    public List<CharacterSetup> CharactersAvailable = new();
}
