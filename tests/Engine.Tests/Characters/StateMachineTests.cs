/*
 * Exercises what chooses a character's motion: an AI behaviour, a movement reference and the state
 * controller's transitions. FollowAgent turns a navigation agent's desired velocity into movement
 * actions, while Frozen records its hooks and suspends the actor between enter and exit. Each test
 * builds its scene inside Boot, changes the controller or input, and steps Host until the effect
 * can be read from the actor's position or the recorded calls.
 */
using System.Numerics;
using Engine.Characters;
using Engine.Navigation;

namespace Engine.Tests.Characters;

public sealed class StateMachineTests : CharacterTest
{
    /// <summary>Steers by a navigation agent's desired velocity, as path-following bots do.</summary>
    private sealed class FollowAgent : CharacterAIBehaviour
    {
        /// <summary>
        /// Agent and Target are filled in after AddComponent returns, so they may only be used from
        /// EnterBehaviour onwards.
        /// </summary>
        public NavMeshAgent Agent;
        public Vector3 Target;
        public int Entered;

        public override void EnterBehaviour(float dt)
        {
            Entered++;
            CharacterStateController.MovementReferenceMode = MovementReferenceMode.World;
            Agent.SetDestination(Target);
        }

        public override void UpdateBehaviour(float dt)
        {
            // The agent does not move the object itself here, so it must be told where the actor
            // really is before its desired velocity is read.
            Agent.NextPosition = CharacterActor.Position;
            // Has to come before the early return below; otherwise the last movement action would
            // stay set and the bot would walk on past its goal.
            ResetAllActions();
            var v = Agent.DesiredVelocity;
            v.Y = 0f;
            // Also keeps a zero vector away from Normalize, which would yield NaN.
            if (v.Length() < 0.1f) return;
            SetMovementAction(Vector3.Normalize(v));
        }
    }

    /// <summary>A state that freezes the actor in the air, undone on leaving.</summary>
    private sealed class Frozen : CharacterState
    {
        public readonly List<string> Calls = new();

        public override void EnterBehaviour(float dt, CharacterState fromState)
        {
            Calls.Add("enter from " + fromState.GetType().Name);
            // Both flags are needed: kinematic stops the motion, and the other keeps the actor
            // from counting as grounded. ExitBehaviour must clear both, or the character would
            // never fall and land again.
            CharacterActor.IsKinematic = true;
            CharacterActor.AlwaysNotGrounded = true;
        }

        public override void ExitBehaviour(float dt, CharacterState toState)
        {
            Calls.Add("exit to " + toState.GetType().Name);
            CharacterActor.IsKinematic = false;
            CharacterActor.AlwaysNotGrounded = false;
        }

        public override void UpdateBehaviour(float dt) => Calls.Add("update");
    }

    [Fact]
    public void An_ai_behaviour_driven_by_a_navigation_agent_walks_a_character_round_a_wall()
    {
        Character bot = null;
        FollowAgent ai = null;
        Boot(() =>
        {
            Floor(20f);
            Box(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 8f), name: "wall");
            var surface = new SceneObject("navmesh").AddComponent<NavMeshSurface>();
            // Matches the capsule radius from MakeCharacter, so paths keep far enough from the
            // wall for the body to fit.
            surface.Settings.AgentRadius = 0.4f;
            bot = MakeCharacter(new Vector3(-5f, 0f, 0f), ai: true, name: "bot");
            var agent = bot.Root.AddComponent<NavMeshAgent>();
            // With position and rotation updates off, the agent only plans; the actor does the
            // moving, so the two do not fight over the transform.
            agent.UpdatePosition = false;
            agent.UpdateRotation = false;
            agent.StoppingDistance = 0.3f;
            ai = bot.Root.AddComponent<FollowAgent>();
            ai.Agent = agent;
            ai.Target = new Vector3(5f, 0f, 0f);
        });
        bool crossed = false;
        Assert.True(Host.RunUntil(() =>
        {
            var p = bot.Actor.Position;
            // The wall's half thickness of 0.5 plus the capsule radius of 0.4 gives 0.9; being
            // nearer than that within the wall's half length of 4 means the bot went through.
            if (MathF.Abs(p.X) < 0.9f && MathF.Abs(p.Z) < 4f) crossed = true;
            // Wider than the agent's stopping distance of 0.3, so a bot that halts early still
            // counts as arrived.
            return Vector3.Distance(p, new Vector3(5f, 0f, 0f)) < 0.6f;
        }, 800), $"bot at {bot.Actor.Position}");
        Assert.False(crossed, "went round the wall, not through it");
        Assert.Equal(1, ai.Entered);
        Assert.True(bot.Actor.IsGrounded);
    }

    [Fact]
    public void Movement_follows_an_external_reference_such_as_a_camera()
    {
        Character c = null;
        Transform camera = null;
        Boot(() =>
        {
            Floor();
            c = MakeCharacter(Vector3.Zero);
            camera = new SceneObject("camera").Transform;
            // The 30 degree pitch makes the camera's forward point off the ground plane, so the
            // test also covers a tilted reference.
            camera.Rotation = QuaternionUtil.Euler(30f, 90f, 0f);
        });
        c.Controller.MovementReferenceMode = MovementReferenceMode.External;
        c.Controller.ExternalReference = camera;
        c.Input.Movement = new Vector2(0f, 1f);
        Host.Step(30);
        var p = c.Actor.Position;
        Assert.True(p.X > 1f && MathF.Abs(p.Z) < 0.01f, $"forward of a camera looking along +x moves along +x, at {p}");
    }

    [Fact]
    public void Queued_transitions_run_exit_and_enter_hooks_and_only_the_current_state_updates()
    {
        Character c = null;
        Frozen frozen = null;
        Boot(() =>
        {
            Floor();
            c = MakeCharacter(new Vector3(0f, 2f, 0f));
            frozen = c.Root.AddComponent<Frozen>();
        });
        Host.Step(2);
        Assert.IsType<NormalMovement>(c.Controller.CurrentState);
        Assert.Empty(frozen.Calls);
        // Only queues the change; the state is switched during the next step.
        c.Controller.EnqueueTransition<Frozen>();
        Host.Step();
        Assert.Same(frozen, c.Controller.CurrentState);
        Assert.IsType<NormalMovement>(c.Controller.PreviousState);
        // Only three steps after starting at height 2 the character is still in the air, so an
        // unchanged position shows that Frozen holds it against gravity.
        var held = c.Actor.Position;
        Host.Step(20);
        Assert.Equal(held, c.Actor.Position);
        c.Controller.EnqueueTransition(c.Movement);
        Host.Step();
        Assert.Equal("enter from NormalMovement", frozen.Calls[0]);
        Assert.Equal("exit to NormalMovement", frozen.Calls[^1]);
        // The 20 held steps give 20 updates, so the entering and leaving steps together add just
        // one.
        Assert.Equal(21, frozen.Calls.Count(x => x == "update"));
        // Landing proves that the exit hook gave the actor back its motion and its grounding.
        Assert.True(Host.RunUntil(() => c.Actor.IsGrounded, 100));
    }
}
