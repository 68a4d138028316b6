using Engine;
using Game.Core;

namespace Game.UI.Windows;

/// <summary>The exit window's text for one game mode.</summary>
public struct SceneTextOverride
{
    public SceneId sceneId;
    public SceneObject textObject;
}
