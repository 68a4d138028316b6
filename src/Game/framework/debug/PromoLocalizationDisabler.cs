using Engine;

namespace BrantelFramework;

/// <summary>
/// Promotional shots without words: keypad 4 gathers the objects of the active localised labels (each press
/// adds them again), keypad 5 hides the gathered objects, keypad 6 shows them again.
/// </summary>
public class PromoLocalizationDisabler : SceneComponent
{
    public List<SceneObject> localizeList = new();

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Keypad4))
        {
            foreach (var label in FindObjectsOfType<LocalizedLabel>())
                localizeList.Add(label.SceneObject);
        }
        if (Input.GetKeyDown(KeyCode.Keypad5))
            SetActive(false);
        if (Input.GetKeyDown(KeyCode.Keypad6))
            SetActive(true);
    }

    private void SetActive(bool active)
    {
        foreach (var so in localizeList)
        {
            if (so != null)
                so.SetActive(active);
        }
    }
}
