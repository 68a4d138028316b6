namespace Engine.Characters;

/// <summary>
/// Decides a character's actions: a human brain reads its <see cref="InputHandler"/> every frame (so a
/// press between physics ticks is not lost), an AI brain runs its <see cref="CharacterAIBehaviour"/> in
/// each tick of the state controller.
/// </summary>
public sealed class CharacterBrain : SceneComponent
{
    private InputHandler _inputHandler;
    private CharacterAIBehaviour _aiBehaviour;
    private bool _aiEntered;

    public bool IsAI { get; set; }

    public CharacterActions CharacterActions { get; } = new();

    /// <summary>The handler a human brain reads (found on the character when not set).</summary>
    public InputHandler InputHandler
    {
        get
        {
            if (_inputHandler == null) _inputHandler = CharacterParts.Find<InputHandler>(this);
            return _inputHandler;
        }
        set => _inputHandler = value;
    }

    /// <summary>The behaviour an AI brain runs (found on the character when not set).</summary>
    public CharacterAIBehaviour AIBehaviour
    {
        get
        {
            if (_aiBehaviour == null) _aiBehaviour = CharacterParts.Find<CharacterAIBehaviour>(this);
            return _aiBehaviour;
        }
    }

    /// <summary>Switches the AI behaviour: the old one exits, the new one enters on the next tick.</summary>
    public void SetAIBehaviour(CharacterAIBehaviour behaviour)
    {
        var old = _aiBehaviour;
        if (old != null && _aiEntered && !ReferenceEquals(old, behaviour))
        {
            try { old.ExitBehaviour(Time.DeltaTime); }
            catch (Exception ex) { Log.Exception(ex, $"{old.GetType().Name}.ExitBehaviour on '{old.Name}'"); }
        }
        _aiBehaviour = behaviour;
        _aiEntered = false;
    }

    protected override void Update()
    {
        if (IsAI) return;
        var handler = InputHandler;
        if (handler == null || !handler.IsActiveAndEnabled) return;
        CharacterActions.SetMovement(handler.GetVector2("Movement"));
        CharacterActions.Jump.Update(handler.GetBool("Jump"));
        CharacterActions.Run.Update(handler.GetBool("Run"));
        CharacterActions.Crouch.Update(handler.GetBool("Crouch"));
    }

    /// <summary>Runs the AI for one tick (human input was already read by the frame).</summary>
    internal void Tick(float dt)
    {
        if (!IsAI || !IsActiveAndEnabled) return;
        var ai = AIBehaviour;
        if (ai == null || !ai.IsActiveAndEnabled) return;
        try
        {
            if (!_aiEntered)
            {
                _aiEntered = true;
                ai.EnterBehaviour(dt);
            }
            ai.UpdateBehaviour(dt);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{ai.GetType().Name} on '{ai.Name}'");
        }
    }

    internal void AfterTick() => CharacterActions.ConsumeEdges();
}
