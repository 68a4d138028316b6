using System.Numerics;
using Engine;
using Game.Content;
using Game.Gameplay.World;

namespace Game.Tests.Gameplay.World.Props;

/// <summary>The mountain's giant keyboard and the piano ball the player pushes into it.</summary>
public sealed class MountainPianoTests
{
    [Fact]
    public void The_keys_keep_silent_until_the_piano_ball_strikes_one_which_plays_its_note_from_the_start()
    {
        using var game = MountainRound.Start();
        var keys = EngineObject.FindObjectsOfType<CollisionSound>().OrderBy(k => k.Transform.Position.X).ToList();
        Assert.True(keys.Count > 1, "no keyboard in the mountain");
        Assert.DoesNotContain(keys, k => k.audioSource.IsPlaying);
        Assert.Equal(keys.Count, keys.Select(k => k.audioSource.Clip).Distinct().Count());

        // Nothing else solid stands on the keyboard or in the ball's lane to it (a resting giant ball once did).
        float half = keys.Count * MountainPiano.KeyWidth * 0.5f;
        float near = MountainPiano.BallAt.Z + 0.6f, far = MountainPiano.KeysAt.Z - MountainPiano.KeySize.Z;
        var blocking = Physics.OverlapBox(new Vector3(MountainPiano.KeysAt.X, 0.8f, (near + far) * 0.5f), new Vector3(half, 0.7f, (near - far) * 0.5f),
                queryTriggerInteraction: QueryTriggerInteraction.Ignore)
            .Where(c => !c.SceneObject.Name.StartsWith("Piano")).Select(c => c.SceneObject.Name).ToList();
        Assert.Empty(blocking);

        // The player bumping into a key is no piano.
        var first = keys[0].Transform.Position;
        MountainRound.Teleport(first + new Vector3(0f, 0.6f, 1.3f));
        game.Host.StepSeconds(0.5f);
        Assert.DoesNotContain(keys, k => k.audioSource.IsPlaying);

        MountainRound.Teleport(MountainPiano.BallAt + new Vector3(6f, 0f, 4f));
        var ball = MountainRound.Named<SoccerBall>("PianoBall");
        Assert.True(ball.SceneObject.CompareTag(CollisionSound.PianoTag));
        ball.SceneObject.GetComponent<Rigidbody>().Velocity = new Vector3(0f, 0f, -4f);
        Assert.True(game.Host.RunUntil(() => keys.Any(k => k.audioSource.IsPlaying), 120), "the ball struck no note");
        // The ball rolls square onto one key: that key alone sounds, from the start of its note.
        var struck = Assert.Single(keys, k => k.audioSource.IsPlaying);
        Assert.True(MathF.Abs(struck.Transform.Position.X - MountainPiano.BallAt.X) < MountainPiano.KeyWidth * 0.5f, struck.SceneObject.Name + " played, not the key in front of the ball");
        Assert.True(struck.audioSource.Time < 0.1f, "the note did not start from the beginning");
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_player_walking_the_ball_into_the_keys_plays_them()
    {
        using var game = MountainRound.Start();
        var keys = EngineObject.FindObjectsOfType<CollisionSound>().ToList();
        // The camera still faces north from the first flag: back is south, towards the keys.
        MountainRound.Teleport(MountainPiano.BallAt + new Vector3(0f, 0f, 2.5f));
        game.Host.StepSeconds(0.3f);
        game.Host.Input.Hold(KeyCode.S);
        bool played = game.Host.RunUntil(() => keys.Any(k => k.audioSource.IsPlaying), 150);
        game.Host.Input.Release(KeyCode.S);
        Assert.True(played, "no key sounded; the ball is at " + MountainRound.Named<SoccerBall>("PianoBall").Transform.Position);
        Assert.Empty(game.Log.Errors);
    }
}
