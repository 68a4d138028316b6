using Engine;

namespace Vantor
{
    /// <summary>Destroys its object <see cref="seconds"/> after whatever the scene wires to <see cref="OnStart"/>.</summary>
    public sealed class DestroyWithDelay : SceneComponent
    {
        public float seconds = 3f;

        public void OnStart() => Destroy(SceneObject, seconds);
    }
}
