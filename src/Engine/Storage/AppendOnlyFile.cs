namespace Engine.Storage;

/// <summary>
/// Line appends to a record kept in the data folder (analytics events, scheduled notifications). Only a
/// regular file, or none, is appended to, and only below the size any stored file may reach: opening a pipe
/// would hold the game until something reads it, and a record must not grow without end.
/// </summary>
public static class AppendOnlyFile
{
    /// <summary>Appends <paramref name="line"/> and a line end; false, with why, when the file takes nothing.</summary>
    public static bool TryAppendLine(string path, string line, out string problem)
    {
        problem = AtomicFile.NotARegularFile(path);
        if (problem == null && File.Exists(path) && new FileInfo(path).Length + line.Length >= AtomicFile.MaxReadBytes)
            problem = $"it has reached the {AtomicFile.MaxReadBytes} bytes a stored file may hold";
        if (problem != null)
            return false;
        try
        {
            File.AppendAllText(path, line + "\n");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            return false;
        }
    }
}
