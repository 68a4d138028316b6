using BrantelFramework;
using Engine;
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>The character the player plays (for this run only) and the saved "first game" flag.</summary>
public class ProgressService : IInitializable
{
    public const string GeneralProgressDataPath = "StaticData/GeneralProgressDataLinks";

    private GeneralProgressData generalProgressData;

    public bool IsInitialized { get; private set; }

    public BodyType CurrentBodyType { get; set; } = BodyType.White;

    public BoolVariable IsFirstGame => generalProgressData.IsFirstGame;

    public void Init()
    {
        generalProgressData = Resources.Load<GeneralProgressData>(GeneralProgressDataPath);
        IsInitialized = true;
    }
}
