/*
 * Exercises the framework's object and effect pools, plus the engine's generic pool, inside a
 * running game session. xUnit builds a new instance for each test, so the constructor opens a
 * session on a fresh data folder and Dispose closes both. ObjectPool registers a pool asset under
 * a resource path and loads it back. Its template raises the made counter on each creation, which
 * lets a test tell a reused object from a new one.
 */
using System.Numerics;
using BrantelFramework;
using Engine;

namespace Game.Tests.Framework;

public sealed class PoolTests : IDisposable
{
    private readonly DataFolder folder = new();
    private readonly GameSession game;
    /// <summary>
    /// Raised inside the template's factory, so it counts creations and not Get calls.
    /// </summary>
    private int made;

    public PoolTests() => game = new GameSession(folder);

    public void Dispose()
    {
        // The session was built on the folder, so it has to end before the folder goes.
        game.Dispose();
        folder.Dispose();
    }

    private GameObjectPool ObjectPool(int maxSize = 10)
    {
        var template = new Template("Crate", () => new SceneObject("Crate" + made++));
        Resources.Register("Tests/CratePool", () => new GameObjectPool { Name = "CratePool", prefab = template, maxSize = maxSize });
        return Resources.Load<GameObjectPool>("Tests/CratePool");
    }

    [Fact]
    public void Get_on_an_empty_pool_creates_an_active_copy_and_hands_out_the_last_returned_first()
    {
        var pool = ObjectPool();
        var a = pool.Get();
        Assert.True(a.ActiveSelf);
        var b = pool.Get();

        pool.Release(a);
        pool.Release(b);
        Assert.False(b.ActiveSelf);

        // Both objects are idle here and b went in last, so b comes out first. The count staying
        // at 2 proves that neither Get built a copy.
        Assert.Same(b, pool.Get());
        Assert.Same(a, pool.Get());
        Assert.Equal(2, made);
    }

    [Fact]
    public void Releases_beyond_the_maximum_destroy_the_extra_items()
    {
        var pool = ObjectPool(maxSize: 10);
        var items = Enumerable.Range(0, 11).Select(_ => pool.Get()).ToList();

        foreach (var item in items)
            pool.Release(item);
        game.Host.Step();

        Assert.Equal(10, pool.CountInactive);
        // Items 0 to 9 fill the ten places, so item 10, released last, is the one destroyed. The
        // list still holds its reference, so the check needs the engine's own == operator, which
        // treats a destroyed object as null.
        Assert.True(items[10] == null);
        Assert.True(items[9] != null);
    }

    [Fact]
    public void A_returned_object_leaves_its_parent_and_comes_back_without_rotation()
    {
        var pool = ObjectPool();
        var parent = new SceneObject("Hand");
        var item = pool.Get();
        item.Transform.SetParent(parent.Transform);
        item.Transform.LocalRotation = QuaternionUtil.Euler(new Vector3(10f, 45f, 0f));

        pool.Release(item);
        var again = pool.Get();

        Assert.Same(item, again);
        Assert.Null(again.Transform.Parent);
        Assert.Equal(Quaternion.Identity, again.Transform.LocalRotation);
    }

    [Fact]
    public void Idle_items_destroyed_by_a_scene_change_are_skipped_not_handed_out()
    {
        var pool = ObjectPool();
        var first = pool.Get();
        var second = pool.Get();
        pool.Release(first);
        pool.Release(second);

        SceneManager.Register("Next", _ => new SceneObject("Level"));
        SceneManager.LoadScene("Next");
        game.Host.Step();

        var fresh = pool.Get();
        Assert.True(fresh != null);
        Assert.True(fresh.ActiveSelf);
        // Two creations came before the scene change, and the third is this Get passing over both
        // dead idle items.
        Assert.Equal(3, made);
    }

    [Fact]
    public void An_effect_returns_itself_to_its_pool_when_its_particles_stop_and_plays_again_when_taken()
    {
        var template = new Template("Spark", () =>
        {
            var root = new SceneObject("Spark");
            var particles = root.AddComponent<ParticleSystem>();
            // A looping system would not stop by itself, and the return to the pool hangs on that
            // stop.
            particles.Looping = false;
            particles.Duration = 0.2f;
            particles.StartLifetime = 0.1f;
            particles.Bursts.Add(new ParticleBurst(0f, 5));
            root.AddComponent<PooledFX>();
            return root;
        });
        Resources.Register("Tests/SparkPool", () => new FXPool { Name = "SparkPool", prefab = template });
        var pool = Resources.Load<FXPool>("Tests/SparkPool");

        var spark = pool.Get();
        var particles = spark.GetComponent<ParticleSystem>();
        // The template leaves StopAction alone, so this value was set on the way through the pool.
        Assert.Equal(ParticleSystemStopAction.Callback, particles.StopAction);
        Assert.True(game.Host.RunUntil(() => !spark.SceneObject.ActiveSelf, 120), "the effect never went back to its pool");
        Assert.Equal(1, pool.CountInactive);

        Assert.Same(spark, pool.Get());
        game.Host.Step();
        Assert.True(particles.IsPlaying);
        Assert.True(game.Host.RunUntil(() => pool.CountInactive == 1, 120), "the reused effect never went back");
    }

    [Fact]
    public void The_engine_pool_refuses_a_double_release_when_asked_to_check()
    {
        var pool = new ObjectPool<object>(() => new object(), collectionCheck: true);
        var item = pool.Get();
        pool.Release(item);
        // The second release does not throw: it is logged as an error and the idle count stays at
        // 1.
        pool.Release(item);

        Assert.Equal(1, pool.CountInactive);
        Assert.Contains(game.Log.Errors, e => e.Contains("already been released"));
    }
}
