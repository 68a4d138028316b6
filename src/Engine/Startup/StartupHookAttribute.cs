namespace Engine;

/// <summary>Marks a static parameterless method that the host runs once at start-up, in the given phase.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartupHookAttribute : Attribute
{
    public StartupHookAttribute(StartupPhase phase = StartupPhase.AfterSceneLoad) => Phase = phase;

    public StartupPhase Phase { get; }
}
