using Vantor;

namespace Game.Tests.Vantor
{
    /// <summary>An agent that nothing of the runtime creates by itself, so a test decides whether it exists.</summary>
    sealed class UiProbeAgent : AgentObject<UiProbeAgent>
    {
    }
}
