namespace Engine;

/// <summary>
/// An asynchronous scene load or unload. Progress rises to 0.9 while the scene is prepared; with
/// <see cref="AllowSceneActivation"/> false it holds there, and it reaches 1 when the scene is switched in.
/// </summary>
public sealed class SceneLoadOperation : YieldInstruction
{
    internal SceneLoadOperation(string sceneName, LoadSceneMode mode, bool isUnload)
    {
        SceneName = sceneName;
        Mode = mode;
        IsUnload = isUnload;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    public bool IsUnload { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public event Action<SceneLoadOperation> Completed;

    public override bool KeepWaiting(TimeState time) => !IsDone;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        EventDispatch.Raise(Completed, this, $"Completed handler of scene load '{SceneName}'");
    }
}
