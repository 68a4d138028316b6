using Engine.Injection;
using Vantor;

namespace Game.Scripts.Infrastructure.Installers;

/// <summary>
/// The corral world's container root. The world's boot asks for a scene transition, which the loader refuses
/// while another runs, so the world starts only once the transition that brought it here has ended.
/// </summary>
public class CorralContainerRoot : SceneContainerRoot
{
    protected override bool ReadyToStart => !SceneLoaderBase.IsLoadingLevel();
}
