namespace Engine;

/// <summary>The world's enabled input actions, read right after the devices are sampled each frame.</summary>
internal sealed class InputActionSystem
{
    private readonly EngineWorld _world;
    private readonly List<InputAction> _actions = new();
    private readonly List<InputAction> _pass = new();

    private InputActionSystem(EngineWorld world)
    {
        _world = world;
        world.AddStage(LoopStage.InputSample, Evaluate);
    }

    public static InputActionSystem Current => EngineWorld.Current.GetSystem(static w => new InputActionSystem(w));

    public void Add(InputAction action)
    {
        if (!_actions.Contains(action)) _actions.Add(action);
    }

    public void Remove(InputAction action) => _actions.Remove(action);

    private void Evaluate()
    {
        // Handlers may enable or disable actions; walk a copy so that is safe.
        _pass.Clear();
        _pass.AddRange(_actions);
        var state = _world.InputState;
        for (int i = 0; i < _pass.Count; i++)
        {
            var a = _pass[i];
            if (!a.Enabled) continue;
            try { a.Evaluate(state); }
            catch (Exception ex) { Log.Exception(ex, $"Input action '{a.Name}'"); }
        }
    }
}
