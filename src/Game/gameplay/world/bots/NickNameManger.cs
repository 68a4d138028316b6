using Engine;

namespace Game.Gameplay.World.Bots;

/// <summary>Gives a bot a random name from a list of one name per line.</summary>
public sealed class NickNameManger : SceneComponent
{
    public string nicknameText = string.Empty;
    public string botNames = string.Empty;
    public List<string> namesList = new();

    protected override void Start()
    {
        // Split as authored: no trimming, and an empty line is a name too.
        namesList = new List<string>((botNames ?? string.Empty).Split('\n'));
        nicknameText = namesList[GameRandom.Range(0, namesList.Count)];
    }
}
