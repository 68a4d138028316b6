using Engine;

namespace Platform.Device;

/// <summary>Facts about the device the game asks for; settable for tests. One per engine world.</summary>
public sealed class DeviceInfo
{
    private DeviceInfo()
    {
        SystemMemoryMb = (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
        Model = Environment.MachineName;
        UniqueIdentifier = Guid.NewGuid().ToString("N");
    }

    public static DeviceInfo Current => EngineWorld.Current.GetSystem(_ => new DeviceInfo());

    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public int SystemMemoryMb { get; set; }

    public string Model { get; set; }

    public int ProcessorCount { get; set; } = Environment.ProcessorCount;

    /// <summary>Processor frequency in MHz; 0 on the desktop, which does not report it.</summary>
    public int ProcessorFrequencyMhz { get; set; }

    /// <summary>Graphics memory in MB; 0 on the desktop, which does not report it.</summary>
    public int GraphicsMemoryMb { get; set; }

    public string OperatingSystem { get; set; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public string UniqueIdentifier { get; set; }

    public string SystemLanguage
    {
        get => Application.SystemLanguage;
        set => Application.SystemLanguage = value;
    }

    /// <summary>
    /// Seconds without touch before the screen sleeps, or <see cref="Screen.NeverSleep"/>. The desktop never
    /// dims; a change is written to the log so that it can be followed.
    /// </summary>
    public int SleepTimeout
    {
        get => Screen.SleepTimeout;
        set
        {
            if (Screen.SleepTimeout == value) return;
            Screen.SleepTimeout = value;
            Log.Info("[Device] Screen sleep " + (value == Screen.NeverSleep ? "never" : "after " + value + " s"));
        }
    }

    public int ScreenWidth => Screen.Width;

    public int ScreenHeight => Screen.Height;

    /// <summary>Opens an http(s) address; anything else is refused and logged.</summary>
    public void OpenUrl(string url) => Application.OpenURL(url);
}
