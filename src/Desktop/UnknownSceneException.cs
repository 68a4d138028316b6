namespace Desktop;

/// <summary>--scene names a scene the game does not register: a usage error.</summary>
public sealed class UnknownSceneException : Exception
{
    public UnknownSceneException(string name)
        : base($"Unknown scene '{name}' (see --help for the scenes)")
    {
    }
}
