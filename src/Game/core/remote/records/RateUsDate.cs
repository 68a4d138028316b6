/*
 * Carries the timing, count and switches for the rate-us panel, with usable defaults for the three
 * times and the count.
 */
namespace Game.Core;

/// <summary>Record of the remote key RateUsConfig: when the rate-us panel may appear.</summary>
[Serializable]
public class RateUsDate : IRemoteRecordCheck
{
    public string version = string.Empty;
    public bool IsMainTimeTrack;
    public float FirstTime = 120f;
    public float SecondTime = 300f;
    public bool IsCanShowRateUs;
    public float DefaultTime = 200f;
    public int CountShowPanel = 2;

    /// <summary>
    /// The earliest failure in this order wins: with FirstTime=-1 and CountShowPanel=-1 only
    /// FirstTime is reported. Zero passes.
    /// </summary>
    public string FindUnusableValue() => RemoteRecordRules.First(
        RemoteRecordRules.NotNegative(nameof(FirstTime), FirstTime),
        RemoteRecordRules.NotNegative(nameof(SecondTime), SecondTime),
        RemoteRecordRules.NotNegative(nameof(DefaultTime), DefaultTime),
        RemoteRecordRules.NotNegative(nameof(CountShowPanel), CountShowPanel));
}
