namespace Engine;

/// <summary>Thrown by a start-up hook to stop itself quietly; the hook runner swallows it without logging an error.</summary>
public class StartupSkipException : OperationCanceledException
{
    public StartupSkipException(string message = "start-up step skipped") : base(message) { }
}
