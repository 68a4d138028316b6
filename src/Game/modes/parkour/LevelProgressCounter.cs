/*
 * Mirrors two shared integer variables into a pair of labels and a slider. While enabled it
 * listens to both variables, and a change to either one redraws everything through Refresh.
 * Unassigned variables count as 0, and unassigned widgets are skipped.
 */
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Modes.Parkour;

/// <summary>How far through the part's checkpoints the player is: "current / total" and a bar.</summary>
public class LevelProgressCounter : SceneComponent
{
    public Slider slider;
    public Label currentMesh;
    public Label totalMesh;
    public IntVariable currentCheckpoint;
    public IntVariable totalCheckpoint;

    private Action refresh;

    protected override void Start()
    {
        if (totalMesh != null && totalCheckpoint != null)
            totalMesh.Text = totalCheckpoint.Value.ToString();
    }

    protected override void OnEnable()
    {
        refresh ??= Refresh;
        if (currentCheckpoint != null)
            currentCheckpoint.OnValueChanged += refresh;
        if (totalCheckpoint != null)
            totalCheckpoint.OnValueChanged += refresh;
        // Changes made while the component was disabled were not heard, so the widgets are brought
        // up to date here.
        Refresh();
    }

    protected override void OnDisable()
    {
        if (currentCheckpoint != null)
            currentCheckpoint.OnValueChanged -= refresh;
        if (totalCheckpoint != null)
            totalCheckpoint.OnValueChanged -= refresh;
    }

    private void Refresh()
    {
        int current = currentCheckpoint == null ? 0 : currentCheckpoint.Value;
        int total = totalCheckpoint == null ? 0 : totalCheckpoint.Value;
        if (currentMesh != null)
            currentMesh.Text = current.ToString();
        if (totalMesh != null)
            totalMesh.Text = total.ToString();
        // The cast keeps the fraction: 3 of 12 gives 0.25, where integer division would give 0. A
        // current of 0 skips the division, so 0 of 0 does not become NaN.
        if (slider != null)
            slider.Value = current == 0 ? 0f : (float)current / total;
    }
}
