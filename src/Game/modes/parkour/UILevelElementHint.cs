/*
 * Listens on an event channel for activated element types and shows a panel with the type's name
 * as the label's term. Show sets a deadline in game time, and Update hides the panel once it
 * passes. The subscription runs from Awake to OnDestroy.
 */
using BrantelFramework;
using Engine;

namespace Game.Modes.Parkour;

/// <summary>Names each kind of element the first time the player meets it in a run, for a few seconds.</summary>
public class UILevelElementHint : SceneComponent
{
    public LocalizedLabel hintMesh;
    public SceneObject panel;
    public float showSeconds = 3f;
    public LevelElementTypeEvent OnLevelElementActivated;
    public List<LevelElementType> availableHits = new();

    private readonly List<LevelElementType> showedHints = new();
    private Action<LevelElementType> onActivated;
    /// <summary>
    /// Game time at which the panel hides; negative means no hide is pending.
    /// </summary>
    private float hideAt = -1f;

    public IReadOnlyList<LevelElementType> ShowedHints => showedHints;

    public bool Showing => panel != null && panel.ActiveSelf;

    protected override void Awake()
    {
        onActivated = Show;
        if (OnLevelElementActivated != null)
            OnLevelElementActivated.AddListener(onActivated);
        if (panel != null)
            panel.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (OnLevelElementActivated != null)
            OnLevelElementActivated.RemoveListener(onActivated);
    }

    protected override void Update()
    {
        if (hideAt >= 0f && Time.GameTime >= hideAt)
        {
            hideAt = -1f;
            if (panel != null)
                panel.SetActive(false);
        }
    }

    private void Show(LevelElementType type)
    {
        // A type missing from availableHits is dropped without being recorded as shown.
        if (!availableHits.Contains(type) || showedHints.Contains(type))
            return;
        if (hintMesh != null)
        {
            hintMesh.term = type.ToString();
            // Toggled so that the label reads its new term at once.
            hintMesh.Enabled = false;
            hintMesh.Enabled = true;
        }
        showedHints.Add(type);
        if (panel != null)
            panel.SetActive(true);
        // A new type replaces the current hint and restarts the wait: with 3 seconds, hints at 10
        // and 12 keep the panel up until 15.
        hideAt = Time.GameTime + showSeconds;
    }
}
