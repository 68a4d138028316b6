namespace Engine.UI;

/// <summary>Fades, disables or lets clicks through a whole subtree of UI.</summary>
public sealed class CanvasGroup : UiComponent
{
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;

    public float Alpha { get => _alpha; set { _alpha = Mathf.Clamp01(value); SetDirty(); } }

    /// <summary>False makes every selectable below non-interactable.</summary>
    public bool Interactable { get => _interactable; set { _interactable = value; SetDirty(); } }

    /// <summary>False lets pointer raycasts pass through every graphic below.</summary>
    public bool BlocksRaycasts { get => _blocksRaycasts; set { _blocksRaycasts = value; SetDirty(); } }

    /// <summary>True starts afresh here instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups { get => _ignoreParentGroups; set { _ignoreParentGroups = value; SetDirty(); } }
}
