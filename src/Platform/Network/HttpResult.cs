namespace Platform.Network;

/// <summary>How a web request ended, as the transport reports it.</summary>
public enum HttpResult
{
    Success,
    ConnectionError,
    ProtocolError,
    DataProcessingError,
}
