using Engine;
using Game.Gameplay.Player;

namespace Game.Content;

/// <summary>
/// The main-mode tutorial the factory makes for the episodes, the baby phase and Red-Green-Light: take the
/// part the compass points at, then read how a round is won; beside them the exit arrow for a whole body and
/// the shoot tutorial.
/// </summary>
public static class TutorialTemplate
{
    public const string Name = "Tutorial";

    public static void Register() => Templates.Register(Name, () =>
    {
        var root = new SceneObject(Name);
        var system = root.AddComponent<TutorialSystem>();
        var takePart = Step<TutorialTakeBodyPartStep>(root, "TakeBodyPartStep", 0);
        var window = Step<TutorialShowWindowStep>(root, "ShowWindowStep", 1);
        system._tutorialSteps = new BaseTutorialStep[] { takePart, window };
        system._allBodyCollectionStep = Step<TutorialAllBodyCollectionStep>(root, "AllBodyCollectionStep", 0);
        system._shootTutorialStep = Step<ShootTutorialStep>(root, "ShootTutorialStep", 0);
        // The system was enabled before its steps were handed over: enabling it again subscribes it to them.
        system.SceneObject.SetActive(false);
        system.SceneObject.SetActive(true);
        return root;
    });

    private static T Step<T>(SceneObject root, string name, int index) where T : BaseTutorialStep, new()
    {
        var step = new SceneObject(name, root.Transform).AddComponent<T>();
        step._indexStep = index;
        return step;
    }
}
