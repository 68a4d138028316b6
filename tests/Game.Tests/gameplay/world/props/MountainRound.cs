/*
 * Boots the game into the mountain level and gives tests short ways to its player and named
 * components. Start has to come first: Player asks the ServiceLocator for the running game's
 * GameFactory, and Actor, PlayerAt and Teleport all go through Player. The caller owns the
 * MenuBoot that Start returns and must dispose it.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Game.Content;
using Game.Core;
using Game.Gameplay.World;
using Game.Tests.Core.States;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Gameplay.World.Props;

/// <summary>The mountain booted from the menu on the game's own values (no served ads to hold the round).</summary>
internal static class MountainRound
{
    public static MenuBoot Start()
    {
        var game = new MenuBoot(served: false);
        Assert.True(game.RunUntilMenu(), "never reached the menu");
        game.Ui.Click("MountainBallsButton");
        // The state id alone is not enough: the loading screen must also be gone and the
        // CheckpointManager present before a test may act on the level.
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == S.LoadMountainBallsState && !game.LoadingScreenUp && CheckpointManager.Instance != null, 600),
            "the mountain never came up");
        game.Host.StepSeconds(1f);
        return game;
    }

    public static SceneObject Player => ServiceLocator.Get<GameFactory>().Player;

    public static CharacterActor Actor => Player.GetComponent<CharacterActor>();

    public static Vector3 PlayerAt => Player.Transform.Position;

    public static void Teleport(Vector3 at) => Actor.Teleport(at);

    /// <summary>
    /// Returns the first component whose object has exactly this name, and fails the test instead
    /// of returning null.
    /// </summary>
    public static T Named<T>(string name) where T : SceneComponent
    {
        foreach (var c in EngineObject.FindObjectsOfType<T>())
        {
            if (c.SceneObject.Name == name)
                return c;
        }
        throw new Xunit.Sdk.XunitException("no " + typeof(T).Name + " on " + name);
    }
}
