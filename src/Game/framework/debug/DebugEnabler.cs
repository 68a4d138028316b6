using Engine;

namespace BrantelFramework;

/// <summary>The debug chord: top-row 2, 4 and 6 held together toggle the debug panel, at most every 0.3 s of real time.</summary>
public class DebugEnabler : SceneComponent
{
    private const double RepeatSeconds = 0.3;

    internal double lastPress = double.NegativeInfinity;
    internal bool debugEnabled;
    // Set by the content that adds it.
    internal UIVoidEventChannel openDebugEvent;
    internal UIVoidEventChannel closeDebugEvent;

    public bool DebugEnabled => debugEnabled;

    protected override void Update()
    {
        if (!Input.GetKey(KeyCode.Alpha2) || !Input.GetKey(KeyCode.Alpha4) || !Input.GetKey(KeyCode.Alpha6))
            return;
        double now = Time.RealtimeSinceStartup;
        if (now - lastPress <= RepeatSeconds)
            return;
        bool wasEnabled = debugEnabled;
        debugEnabled = !debugEnabled;
        if (wasEnabled)
            closeDebugEvent.Invoke();
        else
            openDebugEvent.Invoke();
        lastPress = now;
    }
}
