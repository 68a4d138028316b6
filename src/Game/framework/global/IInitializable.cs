namespace BrantelFramework;

/// <summary>Something started explicitly once, with a flag telling whether it has been.</summary>
public interface IInitializable
{
    void Init();

    bool IsInitialized { get; }
}
