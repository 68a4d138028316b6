using Engine;

namespace Game.Content;

/// <summary>
/// Runs a preview scene's set-up on its first frame: while a scene is being built its objects have not woken
/// yet, so anything that must come after their creation hooks waits for this.
/// </summary>
internal sealed class PreviewStart : SceneComponent
{
    internal Action run;

    protected override void Start()
    {
        if (run != null)
            run();
    }
}
