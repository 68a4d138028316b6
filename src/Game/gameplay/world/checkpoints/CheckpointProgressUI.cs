/*
 * Reads the saved checkpoint index once in Start and turns it into a bar fill and a number; later
 * progress shows only if UpdateUI is called again.
 */
using Engine;
using Engine.Storage;
using Engine.UI;

namespace Game.Gameplay.World;

/// <summary>The HUD's course progress: "how far" as a bar and the checkpoint number, read once at the start.</summary>
public class CheckpointProgressUI : SceneComponent
{
    internal Image progressFill;
    internal Label levelText;
    internal string saveKey = CheckpointManager.DefaultSaveKey;
    internal string saveKeyPostfix = string.Empty;
    internal int totalCheckpoints = 1;

    protected override void Start()
    {
        // Built with the manager's own KeyFor, so base key and postfix must match the manager's
        // for both to use one entry.
        saveKey = CheckpointManager.KeyFor(saveKey, saveKeyPostfix);
        UpdateUI();
    }

    /// <summary>
    /// With 5 checkpoints, index 2 fills 0.5 and index 4 fills 1. A total below 2 gives 0, which
    /// avoids dividing by zero.
    /// </summary>
    public static float Fill(int index, int total) => index >= 0 && total >= 2 ? (float)index / (total - 1) : 0f;

    public void UpdateUI()
    {
        int index = Prefs.GetInt(saveKey, -1);
        if (progressFill != null)
            progressFill.FillAmount = Fill(index, totalCheckpoints);
        // Nothing saved (-1) and the first checkpoint (0) both show 1.
        if (levelText != null)
            levelText.Text = string.Format("{0}", Math.Max(index + 1, 1));
    }
}
