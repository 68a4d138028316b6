namespace Engine;

/// <summary>Whether live particles move with their system's object (local) or stay where emitted (world).</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}
