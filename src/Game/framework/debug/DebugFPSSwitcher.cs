using Engine;

namespace BrantelFramework;

/// <summary>Frame-rate buttons of the debug panel.</summary>
public class DebugFPSSwitcher : SceneComponent
{
    public void SetTargetFPS(int fps) => Application.TargetFrameRate = fps;
}
