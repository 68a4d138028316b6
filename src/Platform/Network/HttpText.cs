using System.Net.Http;
using Engine;

namespace Platform.Network;

/// <summary>How a text download ended: the result and, on success, the body.</summary>
public readonly record struct HttpTextResponse(HttpResult Result, string Body);

/// <summary>Sends one GET for a text body; a fault of the transport itself is thrown.</summary>
public delegate Task<HttpTextResponse> HttpTextTransport(string address, CancellationToken token);

/// <summary>
/// Stand-in for the engine's web request that downloads a text body. The transport is a real HTTP client
/// unless a test scripts one. One per engine world.
/// </summary>
public sealed class HttpText
{
    private static readonly HttpClient SharedClient = new() { Timeout = TimeSpan.FromSeconds(30) };

    private HttpText()
    {
        Transport = SendOverNetwork;
    }

    public static HttpText Current => EngineWorld.Current.GetSystem(_ => new HttpText());

    /// <summary>What carries the requests; tests replace it.</summary>
    public HttpTextTransport Transport { get; set; }

    /// <summary>Addresses asked for so far, in order.</summary>
    public List<string> Requests { get; } = new();

    /// <summary>Starts a GET; a transport that throws ends as a connection error.</summary>
    public Task<HttpTextResponse> GetAsync(string address, CancellationToken token = default)
    {
        Requests.Add(address);
        try
        {
            return Transport(address, token);
        }
        catch (Exception)
        {
            return Task.FromResult(new HttpTextResponse(HttpResult.ConnectionError, null));
        }
    }

    private static async Task<HttpTextResponse> SendOverNetwork(string address, CancellationToken token)
    {
        try
        {
            using var response = await SharedClient.GetAsync(address, token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return new HttpTextResponse(HttpResult.ProtocolError, null);
            return new HttpTextResponse(HttpResult.Success, await response.Content.ReadAsStringAsync(token).ConfigureAwait(false));
        }
        catch (OperationCanceledException)
        {
            return new HttpTextResponse(HttpResult.ConnectionError, null);
        }
        catch (HttpRequestException)
        {
            return new HttpTextResponse(HttpResult.ConnectionError, null);
        }
    }
}
