namespace Engine;

/// <summary>A system that moves things inside the physics step (character actors), around the rigid-body simulation.</summary>
internal interface IPhysicsStepListener
{
    /// <summary>After kinematic bodies took their new poses, before dynamic bodies move.</summary>
    void BeforeSimulation(float dt);

    /// <summary>After the simulation and its trigger and collision callbacks.</summary>
    void AfterSimulation(float dt);
}
