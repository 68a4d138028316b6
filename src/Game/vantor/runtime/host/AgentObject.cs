using Engine;

namespace Vantor
{
    /// <summary>
    /// A scene component that is a singleton on the persistent service host: the first instance registers
    /// itself, later ones remove themselves, and <see cref="CheckAgent()"/> creates it on demand.
    /// Subclasses that override <see cref="Awake"/> or <see cref="OnDestroy"/> call the base first.
    /// </summary>
    public abstract class AgentObject<T> : SceneComponent where T : AgentObject<T>, new()
    {
        static T current;
        static EngineWorld currentWorld;

        /// <summary>
        /// The registered agent of the running world. One kept from an earlier world of the same process (a
        /// test's reboot, whose teardown may still have made one) counts as none, so this world makes its own.
        /// </summary>
        protected static T agent
        {
            get => ReferenceEquals(currentWorld, EngineWorld.Current) ? current : null;
            set
            {
                current = value;
                currentWorld = value == null ? null : EngineWorld.Current;
            }
        }

        public static T Instance => agent;

        /// <summary>Whether this component is the registered agent (a duplicate waiting for its removal is not).</summary>
        protected bool IsRegistered => agent == this;

        public static void CheckAgent()
        {
            if (agent == null) ServiceContainer.AddComponent<T>();
        }

        /// <summary>Creates the agent from the object template at the resource path when there is none yet.</summary>
        public static bool CheckAgent(string path) => CheckFromTemplate(path, false, false);

        /// <summary>As <see cref="CheckAgent(string)"/>, on the service canvas (first among its children when asked).</summary>
        public static bool CheckUIAgent(string path, bool add_beginning) => CheckFromTemplate(path, true, add_beginning);

        public static new void Destroy(EngineObject obj) => Destroy(obj, 0f);

        public static new void Destroy(EngineObject obj, float delay)
        {
            if (obj is SceneObject sceneObject && ServiceContainer.IsHost(sceneObject))
            {
                Log.Error("It is impossible to destroy a service container!");
                return;
            }
            if (delay > 0f) EngineObject.Destroy(obj, delay);
            else EngineObject.Destroy(obj);
        }

        protected override void Awake()
        {
            if (agent != null && agent != this)
            {
                EngineObject.Destroy(this);
                return;
            }
            agent = (T)this;
        }

        protected override void OnDestroy()
        {
            if (agent == this) agent = null;
        }

        static bool CheckFromTemplate(string path, bool ui, bool add_beginning)
        {
            if (agent != null) return true;
            var template = Templates.Exists(path) ? Templates.Get(path) : null;
            if (template == null)
            {
                Log.Warning("Agent " + typeof(T).FullName + " has no template at the path " + path);
                return false;
            }
            if (ui) ServiceContainer.InstantiateUI(template, add_beginning);
            else ServiceContainer.Instantiate(template);
            return true;
        }
    }
}
