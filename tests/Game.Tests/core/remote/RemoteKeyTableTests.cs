/*
 * Checks what a reader gets for each remote key before loading, after a valid fetch and after a
 * malformed value. RemoteKeyTable supplies the rows with record type and valid override,
 * RemoteGame runs a game with its manager, items and log, and RecordJson turns records into JSON
 * so that they compare by content. The first two tests go through start-up and the fetch, while
 * the malformed one hands its text straight to the item.
 */
using Game.Core;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Core.Remote;

/// <summary>One table over every remote key, against the real items of the first scene.</summary>
public sealed class RemoteKeyTableTests : CoreTestBase
{
    [Theory]
    [MemberData(nameof(RemoteKeyTable.Keys), MemberType = typeof(RemoteKeyTable))]
    public void Before_loading_a_served_key_gives_its_default_record_and_an_unserved_key_none(RemoteConfigType key)
    {
        var row = RemoteKeyTable.For(key);
        using var game = new RemoteGame();
        Assert.False(ZEZConfigManager.RemoteLoadingDone);

        // A null RecordType marks a key that no item serves, so there is no record to compare and
        // the test ends here.
        if (row.RecordType == null)
        {
            Assert.Null(game.Manager.GetConfig<object>(key));
            return;
        }
        var record = RecordJson.Read(game.Manager, key, row.RecordType);
        Assert.IsType(row.RecordType, record);
        // The shipped default is authored as the record's code defaults.
        Assert.Equal(RecordJson.Of(RecordJson.CodeDefaults(row.RecordType)), RecordJson.Of(record), JToken.EqualityComparer);
        Assert.Equal(RemoteConfigState.UseDefault, game.Item(key).RemoteConfigState);
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(RemoteKeyTable.ServedKeys), MemberType = typeof(RemoteKeyTable))]
    public void A_valid_fetched_value_is_taken_and_read_back_field_for_field(RemoteConfigType key)
    {
        var row = RemoteKeyTable.For(key);
        // The override goes in as a string, so the file holds the record as escaped JSON text.
        // That lets CurrentParamValue be compared with the very same text below.
        var file = new JObject { [key.ToString()] = row.ValidOverride };
        using var game = new RemoteGame(file.ToString());
        var before = RecordJson.Read(game.Manager, key, row.RecordType);

        Assert.True(game.RunUntilLoaded());

        var item = game.Item(key);
        Assert.Equal(RemoteConfigState.UseRemote, item.RemoteConfigState);
        Assert.Equal(row.ValidOverride, item.CurrentParamValue);
        var after = RecordJson.Read(game.Manager, key, row.RecordType);
        // A record read before loading stays a separate object, so a caller that kept it does not
        // see the fetched values.
        Assert.NotSame(before, after);
        Assert.Equal(JToken.Parse(row.ValidOverride), RecordJson.Of(after), JToken.EqualityComparer);
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(RemoteKeyTable.Malformed), MemberType = typeof(RemoteKeyTable))]
    public void A_malformed_fetched_value_keeps_the_default_and_logs_one_line(RemoteConfigType key, string fault, string fetched)
    {
        var row = RemoteKeyTable.For(key);
        using var game = new RemoteGame();
        var item = game.Item(key);
        // Drops the start-up lines, so the single message asserted below can only come from this
        // refresh.
        game.Log.Clear();

        item.DoneRemoteRefresh(fetched);

        Assert.Equal(RemoteConfigState.UseDefault, item.RemoteConfigState);
        Assert.Equal(RemoteKeyTable.DefaultOf(key), item.CurrentParamValue);
        Assert.Equal(RecordJson.Of(RecordJson.CodeDefaults(row.RecordType)), RecordJson.Of(RecordJson.Read(game.Manager, key, row.RecordType)), JToken.EqualityComparer);
        var line = Assert.Single(game.Log.Messages);
        Assert.StartsWith($"FBRemote: {key}  state:UseDefault _paramName={key} Error!", line);
        Assert.Empty(game.Log.Errors);
        // The fault text only labels the case in the test output.
        Assert.False(string.IsNullOrEmpty(fault));
    }
}
