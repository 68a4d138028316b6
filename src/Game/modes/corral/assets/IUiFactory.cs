/*
 * Hands out UI panels by asset path, reusing a panel that still exists.
 */
using Engine;

namespace Game.Scripts.Infrastructure.Factory;

public interface IUiFactory
{
    T CreateOrGetPanel<T>(string path) where T : SceneComponent;

    SceneComponent CreateSettingsPanel();
}
