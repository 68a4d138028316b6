using Engine;
using Game.Gameplay.Player;

namespace Game.Content;

/// <summary>The main-mode tutorial the factory makes for the episodes, the baby phase and Red-Green-Light.</summary>
public static class TutorialTemplate
{
    public const string Name = "Tutorial";

    public static void Register() => Templates.Register(Name, () =>
    {
        var root = new SceneObject(Name);
        root.AddComponent<TutorialSystem>();
        return root;
    });
}
