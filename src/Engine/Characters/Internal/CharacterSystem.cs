namespace Engine.Characters;

/// <summary>Moves the world's character actors inside the physics step, after kinematic platforms took their new poses.</summary>
internal sealed class CharacterSystem : IPhysicsStepListener
{
    private readonly List<CharacterActor> _actors = new();
    private readonly List<CharacterActor> _stepping = new();

    private CharacterSystem(EngineWorld engine)
    {
        World = PhysicsWorld.Of(engine);
        World.AddListener(this);
    }

    public static CharacterSystem Of(EngineWorld engine) => engine.GetSystem(static e => new CharacterSystem(e));

    public PhysicsWorld World { get; }

    public void Add(CharacterActor actor)
    {
        if (!_actors.Contains(actor)) _actors.Add(actor);
    }

    public void Remove(CharacterActor actor) => _actors.Remove(actor);

    public void BeforeSimulation(float dt)
    {
        // A handler may enable or disable actors mid-step; walk a copy.
        _stepping.Clear();
        _stepping.AddRange(_actors);
        for (int i = 0; i < _stepping.Count; i++)
        {
            var actor = _stepping[i];
            try { actor.Simulate(dt); }
            catch (Exception ex) { Log.Exception(ex, $"Character actor '{actor.Name}'"); }
        }
    }

    public void AfterSimulation(float dt)
    {
    }
}
