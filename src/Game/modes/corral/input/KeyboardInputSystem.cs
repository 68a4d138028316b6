/*
 * Polls the keys once per frame and keeps the result in properties, while a jump press goes out as
 * an event during the same Update.
 */
using System.Numerics;
using Engine;

namespace Game.Scripts.InputSystems;

/// <summary>W, A, S and D walk, Space jumps, Left Shift sprints.</summary>
public class KeyboardInputSystem : SceneComponent, IInputSystem
{
    public Vector2 MovementInput { get; private set; }

    public bool JumpInput { get; private set; }

    public bool SprintInput { get; private set; }

    public event Action OnJumpInput;

    public InputSystemType InputSystemType => InputSystemType.KeyboardMouse;

    protected override void Update()
    {
        float x = (Input.GetKey(KeyCode.D) ? 1f : 0f) - (Input.GetKey(KeyCode.A) ? 1f : 0f);
        float y = (Input.GetKey(KeyCode.W) ? 1f : 0f) - (Input.GetKey(KeyCode.S) ? 1f : 0f);
        // Opposite keys have cancelled to 0 by now. W with D gives (1, 1), normalized to about
        // (0.71, 0.71); a zero vector is kept apart because normalizing it would give NaN.
        var move = new Vector2(x, y);
        // Diagonals walk no faster than straight lines.
        MovementInput = move == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(move);
        if (Input.GetKeyDown(KeyCode.Space)) OnJumpInput?.Invoke();
        JumpInput = Input.GetKey(KeyCode.Space);
        SprintInput = Input.GetKey(KeyCode.LeftShift);
    }
}
