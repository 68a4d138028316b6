namespace Engine.Storage;

/// <summary>The data folder cannot be chosen or used (no home folder, a file in the way, no permission).</summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException(string message, Exception inner = null)
        : base(message, inner)
    {
    }
}
