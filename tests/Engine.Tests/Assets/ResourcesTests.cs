/*
 * Checks path-keyed asset loading: each test registers factories with Resources, loads by path or
 * folder, then reads back identity, values seen in OnEnable, or logged errors.
 */
namespace Engine.Tests.Assets;

public sealed class ResourcesTests : EngineTest
{
    private sealed class Tuning : ConfigAsset
    {
        public int Speed;
        /// <summary>
        /// Starts at -1 so that reading 5 later proves OnEnable ran after the factory's initializer
        /// had set Speed.
        /// </summary>
        public int EnabledWithSpeed = -1;

        protected override void OnEnable() => EnabledWithSpeed = Speed;
    }

    private sealed class Other : ConfigAsset
    {
    }

    [Fact]
    public void Assets_load_once_by_path_with_their_authored_values_in_place()
    {
        int made = 0;
        Resources.Register("StaticData/Tuning", () => { made++; return new Tuning { Speed = 5 }; });
        Resources.Register("StaticData/Other", () => new Other());

        var a = Resources.Load<Tuning>("StaticData/Tuning");
        // The leading slash must resolve to the same entry, or the factory would run twice and
        // made would be 2.
        var b = Resources.Load<Tuning>("/StaticData/Tuning");
        Assert.Same(a, b);
        Assert.Equal(1, made);
        Assert.Equal(5, a.EnabledWithSpeed);
        Assert.Equal("Tuning", a.Name);
        Assert.Single(Resources.LoadAll<Tuning>("StaticData"));
        // Both classes derive from ConfigAsset, so the base type matches two entries where Tuning
        // matched one.
        Assert.Equal(2, Resources.LoadAll<ConfigAsset>("StaticData").Length);
    }

    [Fact]
    public void Missing_or_mistyped_paths_are_logged_and_give_null()
    {
        Resources.Register("A", () => new Other());
        Assert.Null(Resources.Load<Tuning>("Nope"));
        Assert.Null(Resources.Load<Tuning>("A"));
        Assert.Contains(Logs.Errors, e => e.Contains("'Nope'"));
        Assert.Contains(Logs.Errors, e => e.Contains("not a Tuning"));
    }
}
