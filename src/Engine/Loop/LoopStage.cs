namespace Engine;

/// <summary>Points in the frame where engine systems (physics, input, tweens, cameras, rendering) plug in.</summary>
public enum LoopStage
{
    /// <summary>After each fixed step's FixedUpdate: the physics step and its trigger/collision callbacks.</summary>
    PhysicsStep,
    /// <summary>Once per frame before Start/Update: input backends sample the devices.</summary>
    InputSample,
    /// <summary>
    /// After input is sampled, before the UI dispatch; the only stage besides <see cref="Render"/> that
    /// runs while the scenes are held: what lives above the game (a full-screen advertisement's clock and callbacks).
    /// </summary>
    AboveScenes,
    /// <summary>After input is sampled: UI event dispatch.</summary>
    AfterInput,
    /// <summary>After routines: tween updates.</summary>
    Tweens,
    /// <summary>After LateUpdate: camera rigs and anything that follows final positions.</summary>
    AfterLateUpdate,
    /// <summary>Drawing (the desktop renderer; nothing headless).</summary>
    Render,
}
