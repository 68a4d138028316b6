using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>A frame-rate label smoothed over about ten frames of real time; it stays across scene loads.</summary>
public class FPSCheaker : SceneComponent
{
    // Set by the content that adds it.
    internal Label _text;

    private float _deltaTime;
    private int shown = -1;

    protected override void Awake()
    {
        Application.TargetFrameRate = 60;
        DontDestroyOnLoad(SceneObject);
    }

    protected override void Update()
    {
        _deltaTime += (Time.UnscaledDeltaTime - _deltaTime) * 0.1f;
        if (_deltaTime <= 0f)
            return;
        int fps = (int)MathF.Ceiling(1f / _deltaTime);
        // The text changes only when the number does: no new string each frame.
        if (fps == shown)
            return;
        shown = fps;
        _text.Text = "FPS: " + fps;
    }
}
