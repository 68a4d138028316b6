/*
 * Exercises the remote config client against files in a temporary folder, with time that moves
 * when the host is stepped. A test writes the data file, starts a fetch, steps the host past the
 * latency and then reads keys from the client. Values pass through two stages, fetched and
 * activated, and reads see the activated ones. DefaultInstance belongs to the current host, so the
 * host has to be created before the client is configured.
 */
using Engine;
using Engine.Hosting;
using Platform.RemoteConfig;

namespace Game.Tests.Core.Remote;

/// <summary>The hosted-client stand-in on its own: the file as the server, activation, typed readings, failures.</summary>
public sealed class RemoteConfigClientTests : IDisposable
{
    // First letter: Cyrillic capital Es (U+0421).
    private const string ScreenViewKey = "СuttingScreenViewEvent";

    /// <summary>
    /// Field initializers run before the constructor body, so the folder exists by the time the
    /// host is built on it.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("remote-client").FullName;
    private readonly HeadlessHost host;
    private readonly LogCapture log = new();

    // The client's own rules are shown on the data folder's file alone; the served file is opted in where it is the subject.
    public RemoteConfigClientTests()
    {
        host = new HeadlessHost(dataDir);
        RemoteConfigClient.DefaultInstance.ServedValuesPath = null;
    }

    /// <summary>
    /// The folder goes last, after the host that was given it has been disposed.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>
    /// With a latency of 0.5 seconds the fetch is still open at 0.4 and done at 0.6. Even then Text
    /// has no value until ActivateAsync has run.
    /// </summary>
    [Fact]
    public void Fetched_values_become_readable_only_when_activated_and_only_after_the_latency()
    {
        WriteFile("""{"CustomeLobby":{"value":true},"Text":"plain","Count":"12",""" + $"\"{ScreenViewKey}\":3" + "}");
        var client = RemoteConfigClient.DefaultInstance;
        client.LatencySeconds = 0.5f;

        var fetch = client.FetchAsync();
        host.StepSeconds(0.4f);
        Assert.False(fetch.IsCompleted);
        host.StepSeconds(0.2f);
        Assert.True(fetch.IsCompletedSuccessfully);
        Assert.False(client.GetValue("Text").HasValue);

        Assert.True(client.ActivateAsync().Result);

        // A JSON object is read back as its compact text, while a quoted "12" and a bare 3 can
        // both be read as whole numbers.
        Assert.Equal("""{"value":true}""", client.GetValue("CustomeLobby").StringValue);
        Assert.Equal("plain", client.GetValue("Text").StringValue);
        Assert.Equal(12, client.GetValue("Count").LongValue);
        Assert.Equal('\u0421', ScreenViewKey[0]);
        Assert.Equal(3, client.GetValue(ScreenViewKey).LongValue);
        // The same-looking key with a Latin C finds nothing, so the Cyrillic letter must survive
        // any edit of the constant.
        Assert.False(client.GetValue("CuttingScreenViewEvent").HasValue);
        // A text that is no boolean fails when it is read as one, not during fetch or activation.
        // A missing key does not throw and reports the source Static.
        Assert.Throws<FormatException>(() => client.GetValue("Text").BooleanValue);
        Assert.Equal(RemoteValueSource.Static, client.GetValue("Missing").Source);
        Assert.Equal(string.Empty, client.GetValue("Missing").StringValue);
    }

    [Fact]
    public void Without_a_file_a_fetch_succeeds_with_no_values()
    {
        var client = RemoteConfigClient.DefaultInstance;
        var fetch = client.FetchAndActivateAsync();
        host.StepSeconds(1f);

        Assert.True(fetch.Result);
        Assert.Empty(client.Keys);
    }

    /// <summary>
    /// The two files are merged key by key: Kept stays "a", Replaced turns from "b" into "B", Added
    /// joins, and the null removes Withdrawn altogether.
    /// </summary>
    [Fact]
    public void The_data_folder_file_replaces_served_keys_adds_its_own_and_withdraws_those_it_sets_null()
    {
        var served = Path.Combine(dataDir, "served.json");
        File.WriteAllText(served, """{"Kept":"a","Replaced":"b","Withdrawn":"c"}""");
        WriteFile("""{"Replaced":"B","Withdrawn":null,"Added":"d"}""");
        var client = RemoteConfigClient.DefaultInstance;
        client.ServedValuesPath = served;

        var fetch = client.FetchAndActivateAsync();
        host.StepSeconds(1f);

        Assert.True(fetch.Result);
        // Keys are sorted before comparing, so the test does not depend on the order in which the
        // client lists them.
        Assert.Equal(new[] { "Added", "Kept", "Replaced" }, client.Keys.OrderBy(k => k, StringComparer.Ordinal));
        Assert.Equal(("a", "B", "d"), (client.GetValue("Kept").StringValue, client.GetValue("Replaced").StringValue, client.GetValue("Added").StringValue));
        Assert.False(client.GetValue("Withdrawn").HasValue);
    }

    [Fact]
    public void The_served_file_is_shipped_beside_the_program()
    {
        var client = RemoteConfigClient.DefaultInstance;
        // The constructor cleared this path, so the test sets it back to read the values shipped
        // with the program.
        client.ServedValuesPath = RemoteConfigClient.ShippedValuesPath;

        var fetch = client.FetchAndActivateAsync();
        host.StepSeconds(1f);

        Assert.True(File.Exists(RemoteConfigClient.ShippedValuesPath));
        Assert.True(fetch.Result);
        Assert.Contains("ImmortalConfig", client.Keys);
    }

    /// <summary>
    /// The rows cover a forced failure, JSON that is an array and not an object, an object with a
    /// repeated key, and a fetch that hangs until the timeout. The last column is the total time
    /// stepped, one second beyond the timeout for the hang.
    /// </summary>
    [Theory]
    [InlineData(RemoteFetchBehaviour.Fail, null, 1f)]
    [InlineData(RemoteFetchBehaviour.Normal, "[1,2]", 1f)]
    [InlineData(RemoteFetchBehaviour.Normal, "{\"a\":1,\"a\":2}", 1f)]
    [InlineData(RemoteFetchBehaviour.Hang, null, RemoteConfigClient.DefaultFetchTimeoutSeconds + 1f)]
    public void A_failed_fetch_faults_after_its_time_and_activates_nothing(RemoteFetchBehaviour behaviour, string file, float seconds)
    {
        if (file != null)
            WriteFile(file);
        var client = RemoteConfigClient.DefaultInstance;
        client.Behaviour = behaviour;

        var fetch = client.FetchAndActivateAsync();
        host.StepSeconds(seconds - 1f);
        // This checks the hanging fetch alone, which must still be open one second before the end.
        // The other rows pass here whether or not their fetch is done.
        Assert.False(fetch.IsCompleted && behaviour == RemoteFetchBehaviour.Hang);
        host.StepSeconds(1f);

        // Exception is null while a task has not faulted, so the null-conditional access makes the
        // assertion fail instead of throwing a NullReferenceException.
        Assert.IsType<RemoteFetchFailedException>(fetch.Exception?.InnerException);
        Assert.Empty(client.Keys);
        Assert.Contains(log.Messages, m => m.StartsWith("RemoteConfig: fetch failed: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Within the 60,000 ms interval the second fetch still answers 1 although the file now says 2.
    /// FetchCount reaches 2 all the same, so it counts answered fetches and not file reads.
    /// </summary>
    [Fact]
    public void Within_the_minimum_interval_a_fetch_serves_the_last_answer_without_reading_the_file()
    {
        WriteFile("""{"Count":"1"}""");
        var client = RemoteConfigClient.DefaultInstance;
        client.SetConfigSettingsAsync(new RemoteConfigSettings(MinimumFetchIntervalMilliseconds: 60_000, FetchTimeoutMilliseconds: 0));
        client.FetchAndActivateAsync();
        host.StepSeconds(1f);

        WriteFile("""{"Count":"2"}""");
        var again = client.FetchAndActivateAsync();
        host.Step();

        Assert.True(again.Result);
        Assert.Equal(1, client.GetValue("Count").LongValue);
        Assert.Equal(2, client.FetchCount);
    }

    /// <summary>
    /// Creating the second host changes what DefaultInstance returns, and the Fail setting made on
    /// the first client does not carry over.
    /// </summary>
    [Fact]
    public void Each_host_has_its_own_client()
    {
        var first = RemoteConfigClient.DefaultInstance;
        first.Behaviour = RemoteFetchBehaviour.Fail;
        using var second = new HeadlessHost(dataDir);

        Assert.NotSame(first, RemoteConfigClient.DefaultInstance);
        Assert.Equal(RemoteFetchBehaviour.Normal, RemoteConfigClient.DefaultInstance.Behaviour);
    }

    private void WriteFile(string text) => File.WriteAllText(Path.Combine(dataDir, RemoteConfigClient.FileName), text);
}
