namespace Engine;

/// <summary>Source of real time for the loop; the headless host uses a manual one.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary fixed origin.</summary>
    double Now { get; }
}
