using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>
/// Clean frames for promotional shots: keypad 1 gathers every canvas of the loaded scenes, keypad 2 hides
/// the gathered ones, keypad 3 shows them again.
/// </summary>
public class PromoCanvasDisabler : SceneComponent
{
    public Canvas[] canvasList = Array.Empty<Canvas>();

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Keypad1))
            canvasList = FindObjectsOfType<Canvas>(includeInactive: true).ToArray();
        if (Input.GetKeyDown(KeyCode.Keypad2))
            SetEnabled(false);
        if (Input.GetKeyDown(KeyCode.Keypad3))
            SetEnabled(true);
    }

    private void SetEnabled(bool enabled)
    {
        foreach (var canvas in canvasList)
        {
            if (canvas != null)
                canvas.Enabled = enabled;
        }
    }
}
