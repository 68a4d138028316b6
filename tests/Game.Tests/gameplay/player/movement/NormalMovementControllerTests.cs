/*
 * Sends gravity commands through the channel loaded from the framework assets and reads the result
 * from the controller on the round's player. No frame is stepped between a command and its check,
 * so the controller has to react within Invoke itself. The cases share one round and one
 * controller, which makes the closing Restore of each case necessary for the next.
 */
using BrantelFramework;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Gameplay.Player.Effects;

namespace Game.Tests.Gameplay.Player.Movement;

/// <summary>The round's player takes gravity changes from the shared channel the gravity effect raises.</summary>
public sealed class NormalMovementControllerTests
{
    private static ChangeGravityCommand Change(ModifierCalculationType type, float value) => new() { Value = value, CalculationType = type };

    /// <summary>
    /// The value and type are decoys: if the disable flag did not take precedence, this command
    /// would subtract 5 and leave 15 instead of 20.
    /// </summary>
    private static readonly ChangeGravityCommand Restore = new() { DisableModifierGravity = true, Value = 5f, CalculationType = ModifierCalculationType.Subtract };

    [Fact]
    public void Gravity_adds_and_subtracts_never_below_one_ignores_multiply_and_divide_and_returns_to_its_creation_value()
    {
        using var round = new EffectRound();
        var controller = round.Factory.Player.GetComponent<NormalMovementController>();
        var channel = FrameworkAssets.LoadChannel<NormalMovementGravityModifier>(GameEffectAssets.GravityChannel);
        float made = controller.CreationGravity;
        Assert.Equal(20f, made);

        // (commands in order, gravity after them); each case starts from the creation value.
        var cases = new (ChangeGravityCommand[] commands, float gravity)[]
        {
            (new[] { Change(ModifierCalculationType.Subtract, 25f) }, 1f),
            (new[] { Change(ModifierCalculationType.Subtract, 20f) }, 1f),
            (new[] { Change(ModifierCalculationType.Subtract, 12f) }, 8f),
            (new[] { Change(ModifierCalculationType.Add, 3f), Change(ModifierCalculationType.Add, 4f) }, 27f),
            (new[] { Change(ModifierCalculationType.Multiply, 3f), Change(ModifierCalculationType.Divide, 2f) }, 20f),
            (new[] { Change(ModifierCalculationType.Add, 3f), Change(ModifierCalculationType.Subtract, 40f), Change(ModifierCalculationType.Add, 2f), Restore }, 20f),
        };
        foreach (var (commands, gravity) in cases)
        {
            // Commands build on the current gravity, not on the creation value: 20 + 3 + 4 gives
            // 27. Subtracting 25 would give -5 and is held at 1.
            foreach (var command in commands)
                channel.Invoke(command);
            Assert.Equal(gravity, controller.Gravity);
            channel.Invoke(Restore);
            Assert.Equal(made, controller.Gravity);
        }
    }
}
