namespace Game.Services;

/// <summary>The ads layer's description of a failed load or show.</summary>
public struct AdErrorInfo
{
    public int Code;
    public string Message;
    public int MediatedNetworkErrorCode;
    public string MediatedNetworkErrorMessage;
    public string AdLoadFailureInfo;
    public long LatencyMillis;
    public AdType AdType;
}
