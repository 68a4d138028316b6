/*
 * The static event and key list outlive any one agent, and the agent polls them once a frame. Its
 * Enabled flag is the on/off switch: subscribing turns it on, while losing the last subscriber or
 * the last key turns it off. Unsubscribing leaves the key itself in the list.
 */
using Engine;

namespace Vantor
{
    /// <summary>
    /// Turns presses of the listed keys into one event; every subscriber hears every listed key and picks
    /// its own. Nothing is raised while a scene loads. The agent runs only while somebody listens.
    /// </summary>
    public sealed class KeyListener : AgentObject<KeyListener>
    {
        static SafeEvent<Action<KeyCode>> on_key_pressed;
        static LinkedList<KeyCode> keys_to_check = DefaultKeys();

        public static event Action<KeyCode> OnKeyPressed
        {
            add
            {
                // The agent is used without a null check below, so it has to exist first; its
                // Awake may switch it off while nobody is subscribed yet, hence the explicit
                // enabling afterwards.
                CheckAgent();
                on_key_pressed += value;
                agent.Enabled = true;
            }
            remove
            {
                on_key_pressed -= value;
                if (!on_key_pressed && agent != null) agent.Enabled = false;
            }
        }

        public static void AddKey(KeyCode key, Action<KeyCode> on_pressed)
        {
            // RemoveKey switched the agent off when the list ran empty, though subscribers may
            // remain. Adding a key with a null handler must wake it for them.
            if (keys_to_check.Count == 0 && agent != null && (on_pressed != null || on_key_pressed)) agent.Enabled = true;
            if (!keys_to_check.Contains(key)) keys_to_check.AddLast(key);
            if (on_pressed != null) OnKeyPressed += on_pressed;
        }

        public static void RemoveKey(KeyCode key)
        {
            keys_to_check.Remove(key);
            if (keys_to_check.Count == 0 && agent != null) agent.Enabled = false;
        }

        protected override void Awake()
        {
            base.Awake();
            if (!on_key_pressed) Enabled = false;
        }

        protected override void Update()
        {
            if (SceneLoaderBase.IsLoadingLevel()) return;
            for (var node = keys_to_check.First; node != null;)
            {
                // Read before the handlers run: one of them may call RemoveKey on this key, and a
                // removed node has no Next, which would end the walk early.
                var next = node.Next;
                if (Input.GetKeyDown(node.Value)) on_key_pressed.Invoke(node.Value);
                node = next;
            }
        }

        static LinkedList<KeyCode> DefaultKeys()
        {
            var keys = new LinkedList<KeyCode>();
            keys.AddLast(KeyCode.Escape);
            return keys;
        }

        internal static void ResetStatics()
        {
            on_key_pressed = null;
            keys_to_check = DefaultKeys();
        }
    }
}
