using Engine;

namespace Vantor
{
    /// <summary>Marks an object that should no longer be placed: on its first frame it says so and switches the object off.</summary>
    public sealed class ObsoletedTemplateComponent : SceneComponent
    {
        public string comment = string.Empty;

        protected override void Start()
        {
            Log.Error("Game object " + SceneObject.Name + " on scene " + SceneLoaderBase.GetCurrentSceneName() + " are obsoleted: " + comment);
            SceneObject.SetActive(false);
        }
    }
}
