namespace Engine.Injection;

/// <summary>Declares a world's bindings on its container before anything is resolved.</summary>
public interface IInstaller
{
    void InstallBindings(DiContainer container);
}
