namespace Engine;

public enum StartupPhase
{
    /// <summary>Before the first scene is built.</summary>
    BeforeSceneLoad,
    /// <summary>After the first scene's objects exist and have woken.</summary>
    AfterSceneLoad,
}
