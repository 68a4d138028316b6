namespace Game.Core;

/// <summary>A JSON value that does not fit the field it is read into; the message names the value's path.</summary>
public sealed class JsonFieldReadException : Exception
{
    public JsonFieldReadException(string path, string problem) : base($"{path}: {problem}")
    {
        Path = path;
    }

    public string Path { get; }
}
