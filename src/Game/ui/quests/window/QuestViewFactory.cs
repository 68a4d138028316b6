using Engine;
using Engine.UI;

namespace Game.QuestsModule.Windows;

/// <summary>Makes the list's blocks from the block template.</summary>
public class QuestViewFactory : SceneComponent
{
    internal Template _questBlockPrefab;

    /// <summary>A new, inactive copy of the block template under <paramref name="parent"/>.</summary>
    public RectTransform CreateQuestBlock(RectTransform parent)
    {
        var block = Instantiate(_questBlockPrefab, parent.Transform);
        block.SetActive(false);
        return block.GetComponent<RectTransform>();
    }
}
