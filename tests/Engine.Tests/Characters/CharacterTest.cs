/*
 * Assembles a complete character on one scene object, with the numbers the character tests rely
 * on, and returns its parts together in a holder.
 */
using System.Numerics;
using Engine.Characters;
using Engine.Tests.Physics;

namespace Engine.Tests.Characters;

/// <summary>Builds characters the way content does: actor, capsule, body, state controller, normal movement and a brain.</summary>
public abstract class CharacterTest : PhysicsTest
{
    protected sealed class Character
    {
        public SceneObject Root;
        public CharacterActor Actor;
        public NormalMovement Movement;
        public CharacterStateController Controller;
        public CharacterBrain Brain;
        /// <summary>
        /// Null for an AI character, since MakeCharacter adds the test input only when ai is false.
        /// </summary>
        public TestInput Input;
    }

    protected static Character MakeCharacter(Vector3 position, bool ai = false, string name = "character")
    {
        var root = new SceneObject(name);
        root.Transform.Position = position;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        // Half the height of 1.8, which puts the capsule's bottom at the root's origin; a position
        // with y = 0 therefore means standing on the floor.
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        var c = new Character { Root = root };
        c.Actor = root.AddComponent<CharacterActor>();
        c.Brain = root.AddComponent<CharacterBrain>();
        c.Brain.IsAI = ai;
        if (!ai) c.Input = root.AddComponent<TestInput>();
        c.Controller = root.AddComponent<CharacterStateController>();
        c.Movement = root.AddComponent<NormalMovement>();
        // The walking tests work out their expected speeds and distances from this limit of 4.
        c.Movement.PlanarMovementParameters.BaseSpeedLimit = 4f;
        return c;
    }
}
