/*
 * A press goes to the static OnClose handlers, which are shared by the instances of this button,
 * or switches to the first scene when there are none.
 */
using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>The dialogue's close button; with nobody listening it leaves for the first scene.</summary>
    public sealed class CloseButton : SceneComponent
    {
        static SafeEvent<Action> close;
        Action onPress;
        Button button;

        public static event Action OnClose
        {
            add => close += value;
            remove => close -= value;
        }

        protected override void Awake()
        {
            onPress = OnPress;
            button = GetComponent<Button>();
            if (button != null) button.OnClick.AddListener(onPress);
        }

        protected override void OnDestroy()
        {
            if (button != null) button.OnClick.RemoveListener(onPress);
        }

        public void OnPress()
        {
            // A null field, as after ResetStatics, and an empty handler list both mean nobody is
            // listening, so the press still leads somewhere.
            if (close == null || close.Count == 0)
            {
                SceneLoaderBase.SwitchToScene(SceneLoaderBase.first_scene, -1f);
                return;
            }
            close.Invoke();
        }

        internal static void ResetStatics() => close = null;
    }
}
