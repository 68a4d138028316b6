/*
 * Takes one config item through its life: Configure sets the key and default text,
 * InitDefaultParams picks the start value from the saved data, and DoneRemoteRefresh offers a
 * fetched text. After each step the tests compare the item's state, its current text, the text
 * left in the saved data and the record that GetConfig returns. Item and KeyItem build the
 * component on a scene object, while Saved prepares a store with one kept text under ShowBanner.
 * Two further tests cover the manager that finds items below its own object and the static log
 * switch.
 */
using Engine;
using Engine.Hosting;
using Game.Core;

namespace Game.Tests.Core.Remote;

/// <summary>How one item picks its start value and judges a fetched value, on small hand-built items.</summary>
public sealed class AcceptanceRuleTests : CoreTestBase, IDisposable
{
    /// <summary>
    /// The three texts share one shape and differ in version and value. The default alone has value
    /// false, so the parsed flag shows whether the default is in use.
    /// </summary>
    private const string Default = """{"version":"","value":false,"customJsonParam":""}""";
    private const string Kept = """{"version":"kept","value":true,"customJsonParam":""}""";
    private const string Fetched = """{"version":"fetched","value":true,"customJsonParam":""}""";

    /// <summary>
    /// The test framework creates a new instance of the class for each test, so host and log
    /// capture are not carried from one test to the next.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    /// <summary>
    /// Takes things down in reverse order of creation: the log capture, then the host, then
    /// whatever the base class holds.
    /// </summary>
    public override void Dispose()
    {
        log.Dispose();
        host.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The second row fails on the app version alone. The third has the right version but lacks
    /// customJsonParam, so its shape differs from the default and the default is used.
    /// </summary>
    [Theory]
    [InlineData(true, Kept, RemoteConfigState.UseFromSave, Kept)]
    [InlineData(false, Kept, RemoteConfigState.UseDefault, Default)]
    [InlineData(true, """{"version":"kept","value":true}""", RemoteConfigState.UseDefault, Default)]
    public void The_start_value_is_the_kept_text_only_under_the_same_version_and_shape(bool sameVersion, string kept, RemoteConfigState state, string current)
    {
        var saved = Saved(kept, sameVersion ? Application.Version : "0.9");
        var item = KeyItem();

        item.InitDefaultParams(saved);

        Assert.Equal(state, item.RemoteConfigState);
        Assert.Equal(current, item.CurrentParamValue);
        Assert.True(saved.TryGet(RemoteConfigType.ShowBanner, out var nowKept));
        // The store must follow the choice: after a refused text it holds the default in place of
        // the old one.
        Assert.Equal(current, nowKept);
        Assert.Equal(current == Kept, item.GetConfig<RemoteConfigKeySE>().value);
    }

    /// <summary>
    /// The fetched text is compared with the kept one, not with the default. That is why the
    /// default text counts as a remote value in the last row, while a repeat of the kept text
    /// leaves the state at UseFromSave and raises no event.
    /// </summary>
    [Theory]
    [InlineData(Fetched, RemoteConfigState.UseRemote, Fetched)]
    [InlineData(Kept, RemoteConfigState.UseFromSave, Kept)]
    [InlineData(Default, RemoteConfigState.UseRemote, Default)]
    public void A_fetched_text_is_taken_unless_it_equals_the_kept_one(string fetched, RemoteConfigState state, string current)
    {
        var saved = Saved(Kept, Application.Version);
        var item = KeyItem();
        item.InitDefaultParams(saved);
        int accepted = 0;
        // Subscribed after the start value is set, so the counter covers the refresh alone.
        item.OnRemoteLoadingDone += () => accepted++;

        item.DoneRemoteRefresh(fetched);

        Assert.Equal(state, item.RemoteConfigState);
        Assert.Equal(current, item.CurrentParamValue);
        Assert.Equal(state == RemoteConfigState.UseRemote ? 1 : 0, accepted);
        Assert.True(saved.IsJSONPresentInSave(RemoteConfigType.ShowBanner, current));
    }

    /// <summary>
    /// The item already runs on this very text as its default, yet the fetch still moves it to
    /// UseRemote. Equality with the current text is therefore no reason to refuse when the store
    /// started empty.
    /// </summary>
    [Fact]
    public void A_fetched_text_equal_to_the_default_is_taken_when_nothing_is_kept()
    {
        var item = KeyItem();
        item.InitDefaultParams(new ZEZSavedDataSE());

        item.DoneRemoteRefresh(Default);

        Assert.Equal(RemoteConfigState.UseRemote, item.RemoteConfigState);
    }

    /// <summary>
    /// The shape rule is looser inside arrays than at the top level. The entry with Id 4 has no
    /// Price and gets 0, and the unknown Extra field of the entry with Id 5 is ignored instead of
    /// causing a refusal.
    /// </summary>
    [Fact]
    public void Nested_entries_may_lack_fields_which_then_keep_their_code_defaults()
    {
        var item = Item<DailyQuestPremiumRewardsFBConfig>(RemoteConfigType.PremiumDailyTaskRewardConfig, """{"Version":"","RewardData":[]}""");
        item.InitDefaultParams(new ZEZSavedDataSE());

        item.DoneRemoteRefresh("""{"Version":"2","RewardData":[{"Id":4},{"Id":5,"Price":9,"Extra":1}]}""");

        var record = item.GetConfig<PremiumRewardParam>();
        Assert.Equal(RemoteConfigState.UseRemote, item.RemoteConfigState);
        Assert.Equal(new[] { (4, 0), (5, 9) }, record.RewardData.Select(r => (r.Id, r.Price)));
    }

    /// <summary>
    /// A reader that holds on to the first record keeps its old number: it still says 0 after the
    /// fetch brought 6. Readers that need fresh values have to call GetConfig again.
    /// </summary>
    [Fact]
    public void A_caching_item_hands_out_one_record_until_a_fetch_replaces_it_and_refuses_another_record_type()
    {
        var item = Item<ImmortalEffectRC>(RemoteConfigType.ImmortalConfig, """{"version":"","CDImmortalTime":0}""");
        item.InitDefaultParams(new ZEZSavedDataSE());
        var first = item.GetConfig<ImmortalParam>();
        Assert.Same(first, item.GetConfig<ImmortalParam>());

        // Both texts carry the same empty version, so a changed number is enough for the fetch to
        // be taken.
        item.DoneRemoteRefresh("""{"version":"","CDImmortalTime":6}""");

        var second = item.GetConfig<ImmortalParam>();
        Assert.NotSame(first, second);
        Assert.Equal((0, 6), (first.CDImmortalTime, second.CDImmortalTime));
        // Asking the caching item for another record type throws, whereas the parsing item in the
        // next test returns null for it.
        Assert.Throws<InvalidCastException>(() => item.GetConfig<RemoteConfigKeySE>());
    }

    /// <summary>
    /// Since each read parses anew, a change made to one returned record does not show up in the
    /// next.
    /// </summary>
    [Fact]
    public void A_parsing_item_gives_a_new_record_on_every_read_and_none_of_another_type()
    {
        var item = KeyItem();
        item.InitDefaultParams(new ZEZSavedDataSE());

        Assert.NotSame(item.GetConfig<RemoteConfigKeySE>(), item.GetConfig<RemoteConfigKeySE>());
        Assert.Null(item.GetConfig<ImmortalParam>());
    }

    /// <summary>
    /// InitDefaultParams is deliberately left out. The read then has no usable text, logs the parse
    /// failure and falls back to a record with value false, while the state stays None.
    /// </summary>
    [Fact]
    public void An_item_read_before_its_start_value_gives_the_default_record_and_says_so()
    {
        var item = KeyItem();

        var record = item.GetConfig<RemoteConfigKeySE>();

        Assert.False(record.value);
        Assert.Equal(RemoteConfigState.None, item.RemoteConfigState);
        Assert.Contains(log.Messages, m => m.StartsWith("<color=orange>FBRemote:Failed to parse JSON", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two items claim DailyTasks with different versions, so the version that is read tells which
    /// item answered. The one added first under the manager wins.
    /// </summary>
    [Fact]
    public void The_manager_serves_a_key_from_its_first_item_and_no_record_for_a_key_without_item()
    {
        var managerObject = new SceneObject("Manager");
        var manager = managerObject.AddComponent<ZEZConfigManager>();
        var first = new SceneObject("A", managerObject.Transform).AddComponent<RemoteConfigKeysItem>();
        first.Configure(RemoteConfigType.DailyTasks, """{"version":"first","value":false,"customJsonParam":""}""");
        var second = new SceneObject("B", managerObject.Transform).AddComponent<RemoteConfigKeysItem>();
        second.Configure(RemoteConfigType.DailyTasks, """{"version":"second","value":true,"customJsonParam":""}""");
        // Collecting comes first, because the default values are handed to the items that were
        // collected.
        manager.CollectConfigs();
        manager.InitDefaultConfigs(new ZEZSavedDataSE());

        Assert.Equal("first", manager.GetConfig<RemoteConfigKeySE>(RemoteConfigType.DailyTasks).version);
        Assert.Null(manager.GetConfig<RemoteConfigKeySE>(RemoteConfigType.ShowBanner));
    }

    [Fact]
    public void The_item_lines_follow_the_log_switch()
    {
        var item = KeyItem();
        // The switch is static and outlives this test, so the finally block turns it on again even
        // when a call throws.
        ZEZLog.LogEnabled = false;
        try
        {
            item.InitDefaultParams(new ZEZSavedDataSE());
            // A text that does not parse is refused and leaves the item on its default, so the
            // switch silences the lines without changing the outcome.
            item.DoneRemoteRefresh("not json");
        }
        finally
        {
            ZEZLog.LogEnabled = true;
        }

        Assert.Empty(log.Messages);
        Assert.Equal(RemoteConfigState.UseDefault, item.RemoteConfigState);
    }

    private static RemoteConfigKeysItem KeyItem() => Item<RemoteConfigKeysItem>(RemoteConfigType.ShowBanner, Default);

    /// <summary>
    /// Configure runs before the item is returned because InitDefaultParams needs the key and the
    /// default text.
    /// </summary>
    private static T Item<T>(RemoteConfigType key, string jsonDefault) where T : FBRemoteConfigItem, new()
    {
        var item = new SceneObject(key.ToString()).AddComponent<T>();
        item.Configure(key, jsonDefault);
        return item;
    }

    private static ZEZSavedDataSE Saved(string kept, string version)
    {
        var saved = new ZEZSavedDataSE { lastAppVersion = version };
        saved.AddOrUpdate(RemoteConfigType.ShowBanner, kept);
        return saved;
    }
}
