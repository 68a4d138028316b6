namespace BrantelFramework;

/// <summary>Resets the framework's process-wide state between hosts booted in one process.</summary>
internal static class FrameworkStatics
{
    internal static void Reset()
    {
        GlobalData.ResetInstance();
        TimerManager.ResetInstance();
        PauseManager.ResetInstance();
        MusicManager.ResetInstance();
        UISaveButton.ResetStatics();
        SaveStatus.Reset();
        SceneLoader.ResetStatics();
    }
}
