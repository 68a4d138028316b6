using Engine;

namespace Vantor
{
    /// <summary>The "update the application" button; no update is ever offered, so it hides itself.</summary>
    public class UpdateAppButton : SceneComponent
    {
        protected override void Awake() => SceneObject.SetActive(false);
    }
}
