namespace Platform.Network;

/// <summary>Sends one GET to an address and reports how it ended; a fault of the transport itself is thrown.</summary>
public delegate Task<HttpResult> HttpTransport(string address, TimeSpan timeout, CancellationToken token);
