using System.Net.Http;
using Engine;

namespace Platform.Network;

/// <summary>
/// Stand-in for the engine's web request: a GET with a time-out whose result the game awaits on the
/// frame loop. The transport is a real HTTP client unless a test scripts one; the time-out is kept in
/// real time by the loop as well, so a transport that never answers still ends as a connection error.
/// One per engine world.
/// </summary>
public sealed class HttpProbe
{
    private static readonly HttpClient SharedClient = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    private HttpProbe()
    {
        Transport = SendOverNetwork;
    }

    public static HttpProbe Current => EngineWorld.Current.GetSystem(_ => new HttpProbe());

    /// <summary>What carries the requests; tests replace it.</summary>
    public HttpTransport Transport { get; set; }

    /// <summary>Requests sent so far, in order.</summary>
    public int RequestCount { get; private set; }

    /// <summary>The address of the last request sent.</summary>
    public string LastAddress { get; private set; }

    /// <summary>Sends a GET; a request not answered within <paramref name="timeoutSeconds"/> of real time is a connection error.</summary>
    public async Task<HttpResult> GetAsync(string address, float timeoutSeconds, CancellationToken token = default)
    {
        RequestCount++;
        LastAddress = address;
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(token);
        var request = Transport(address, TimeSpan.FromSeconds(timeoutSeconds), linked.Token);
        var timeout = FrameTask.Delay(timeoutSeconds, ignoreTimeScale: true, linked.Token);
        var first = await Task.WhenAny(request, timeout);
        linked.Cancel();
        if (first != request)
        {
            ObserveLate(request);
            return HttpResult.ConnectionError;
        }
        return await request;
    }

    private static void ObserveLate(Task task)
        => task.ContinueWith(static t => _ = t.Exception, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);

    private static async Task<HttpResult> SendOverNetwork(string address, TimeSpan timeout, CancellationToken token)
    {
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(token);
        timer.CancelAfter(timeout);
        try
        {
            using var response = await SharedClient.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, timer.Token).ConfigureAwait(false);
            return response.IsSuccessStatusCode ? HttpResult.Success : HttpResult.ProtocolError;
        }
        catch (OperationCanceledException)
        {
            return HttpResult.ConnectionError;
        }
        catch (HttpRequestException)
        {
            return HttpResult.ConnectionError;
        }
    }
}
