using System.Net.Http;
using Engine;

namespace Platform.Network;

/// <summary>How a page download ended: the result, on success the body's bytes, else the error text.</summary>
public readonly record struct HttpPageResponse(HttpResult Result, byte[] Body, string Error);

/// <summary>Sends one GET with request headers for a byte body; a fault of the transport itself is thrown.</summary>
public delegate Task<HttpPageResponse> HttpPageTransport(string address, IReadOnlyDictionary<string, string> headers, CancellationToken token);

/// <summary>
/// Stand-in for the engine's web request that downloads a page as bytes, with request headers. The transport
/// is a real HTTP client unless a test scripts one. One per engine world.
/// </summary>
public sealed class HttpPage
{
    private static readonly HttpClient SharedClient = new() { Timeout = TimeSpan.FromSeconds(30) };

    private HttpPage()
    {
        Transport = SendOverNetwork;
    }

    public static HttpPage Current => EngineWorld.Current.GetSystem(_ => new HttpPage());

    /// <summary>What carries the requests; tests replace it.</summary>
    public HttpPageTransport Transport { get; set; }

    /// <summary>Addresses asked for so far, in order.</summary>
    public List<string> Requests { get; } = new();

    /// <summary>The headers of the last request.</summary>
    public IReadOnlyDictionary<string, string> LastHeaders { get; private set; }

    /// <summary>Starts a GET; a transport that throws ends as a connection error.</summary>
    public Task<HttpPageResponse> GetAsync(string address, IReadOnlyDictionary<string, string> headers, CancellationToken token = default)
    {
        Requests.Add(address);
        LastHeaders = headers;
        try
        {
            return Transport(address, headers, token);
        }
        catch (Exception ex)
        {
            return Task.FromResult(new HttpPageResponse(HttpResult.ConnectionError, null, ex.Message));
        }
    }

    private static async Task<HttpPageResponse> SendOverNetwork(string address, IReadOnlyDictionary<string, string> headers, CancellationToken token)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            if (headers != null)
                foreach (var pair in headers) request.Headers.TryAddWithoutValidation(pair.Key, pair.Value);
            using var response = await SharedClient.SendAsync(request, token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return new HttpPageResponse(HttpResult.ProtocolError, null, "HTTP/1.1 " + (int)response.StatusCode);
            return new HttpPageResponse(HttpResult.Success, await response.Content.ReadAsByteArrayAsync(token).ConfigureAwait(false), null);
        }
        catch (OperationCanceledException)
        {
            return new HttpPageResponse(HttpResult.ConnectionError, null, "Request timeout");
        }
        catch (HttpRequestException ex)
        {
            return new HttpPageResponse(HttpResult.ConnectionError, null, ex.Message);
        }
    }
}
