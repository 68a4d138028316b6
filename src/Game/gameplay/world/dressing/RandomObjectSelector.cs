using Engine;

namespace Game.Gameplay.World;

/// <summary>Keeps a random few of its objects each time it is enabled and hides the rest.</summary>
public class RandomObjectSelector : SceneComponent
{
    // Set by the level.
    internal List<SceneObject> objects = new();
    internal int numberOfObjectsToKeep = 5;

    public IReadOnlyList<SceneObject> Objects => objects;

    protected override void OnEnable()
    {
        int n = objects.Count;
        if (numberOfObjectsToKeep >= n)
            return;
        for (int i = 0; i < n; i++)
        {
            int j = GameRandom.Range(i, n);
            (objects[i], objects[j]) = (objects[j], objects[i]);
        }
        for (int i = 0; i < n; i++)
        {
            if (objects[i] != null)
                objects[i].SetActive(i < numberOfObjectsToKeep);
        }
    }
}
