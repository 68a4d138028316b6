using Engine;
using Engine.Storage;

namespace Game.Gameplay.Player;

/// <summary>How far the player got in the tutorials, kept in the preferences store.</summary>
public static class SavesDateStore
{
    public const string TutorialSaveKey = "TUTORIAL_SAVE_KEY";
    public const string TutorialShootKey = "TUTORIAL_SHOOT_KEY";

    public static void SaveTutorialStep(int index) => Prefs.SetInt(TutorialSaveKey, index);

    public static int GetTutorialStep() => Prefs.GetInt(TutorialSaveKey, 0);

    public static void SaveCompliteShootTutorial() => Prefs.SetInt(TutorialShootKey, 1);

    public static bool IsCompliteShootTutorial() => Prefs.GetInt(TutorialShootKey, 0) > 0;
}
