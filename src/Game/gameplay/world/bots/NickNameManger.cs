using Engine;
using Engine.UI;

namespace Game.Gameplay.World.Bots;

/// <summary>Shows a random name from a list of one name per line in the bot's name label.</summary>
public sealed class NickNameManger : SceneComponent
{
    public Label nicknameText;
    public string botNames = string.Empty;
    public List<string> namesList = new();

    protected override void Start()
    {
        // Split as authored: no trimming, and an empty line is a name too.
        namesList = new List<string>((botNames ?? string.Empty).Split('\n'));
        var name = namesList[GameRandom.Range(0, namesList.Count)];
        if (nicknameText != null)
            nicknameText.Text = name;
    }
}
