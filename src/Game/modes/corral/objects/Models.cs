using Engine;

namespace Game.Scripts.Objects;

/// <summary>One of a creature template's visuals and the model it shows.</summary>
public class Models
{
    public ZubbinModels Type;
    public SceneObject Model;
}
