/*
 * Compares typed text with a target string and passes control to whoever built the gate. The
 * constructor stores the target, the success action and the return scene, then builds the field
 * and wires the two buttons to CheckValidPassword and CancelGate. Both paths may end in
 * DestroyWindow, which removes the gate together with its parent.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>
    /// A code gate built in code: a PIN field, "Enter" and "Cancel". The right code runs the success
    /// action (with the scene to return to); a wrong one does nothing at all; "Cancel" loads that scene.
    /// </summary>
    public class AccessGateWindow : CanvasConstructor
    {
        public event Action<string> OnSuccess;
        public InputField passwordInput;
        public string targetValue;
        public bool destroyWindowOnSuccses;
        /// <summary>
        /// Also the argument given to OnSuccess. When null or empty, cancelling just destroys the
        /// window, with no scene load.
        /// </summary>
        public string returnToSceneOnCancel;

        public AccessGateWindow(string password, Action<string> OnSuccess, string sceneOnCancel, bool destroyWindowOnSuccses)
            : base("AccessGate", CreateSimpleCanvas())
        {
            targetValue = password;
            // The parameter hides the event of the same name, hence "this". A null action leaves
            // the event null, which CheckValidPassword tests for.
            this.OnSuccess += OnSuccess;
            returnToSceneOnCancel = sceneOnCancel;
            this.destroyWindowOnSuccses = destroyWindowOnSuccses;

            // The anchors give the gate the middle 60% of the parent's width and 40% of its
            // height.
            baseTran.AnchorMin = new Vector2(0.2f, 0.25f);
            baseTran.AnchorMax = new Vector2(0.8f, 0.65f);
            var layout = baseObject.AddComponent<VerticalLayoutGroup>();
            layout.Spacing = 10f;
            passwordInput = AddInputField(baseTran);
            passwordInput.SceneObject.Name = "Password";
            passwordInput.ContentType = ContentType.Pin;
            AddButton(baseTran, "Enter", CheckValidPassword).SceneObject.Name = "Enter";
            AddButton(baseTran, "Cancel", CancelGate).SceneObject.Name = "Cancel";
        }

        public void CheckValidPassword()
        {
            // With no success action or no target there is nothing to open, so even an empty field
            // does not match an empty target.
            if (OnSuccess == null || string.IsNullOrEmpty(targetValue)) return;
            if (passwordInput.Text != targetValue) return;
            // Destruction is requested before the action runs, so it is not skipped if the action
            // throws.
            if (destroyWindowOnSuccses) DestroyWindow();
            OnSuccess(returnToSceneOnCancel);
        }

        public void CancelGate()
        {
            if (string.IsNullOrEmpty(returnToSceneOnCancel))
            {
                DestroyWindow();
                return;
            }
            SceneManager.LoadScene(returnToSceneOnCancel, LoadSceneMode.Single);
        }

        public void LoadFirstScene() => CancelGate();

        /// <summary>Destroys the whole canvas the gate sits on.</summary>
        public void DestroyWindow()
        {
            // With no parent, only the gate's own object is destroyed.
            var canvas = baseObject.Transform.Parent;
            EngineObject.Destroy(!ReferenceEquals(canvas, null) ? canvas.SceneObject : baseObject);
        }
    }

    public sealed partial class HiddenInformation
    {
        public sealed class AccessWindow : AccessGateWindow
        {
            public AccessWindow(string password, Action<string> OnSuccess, string sceneOnCancel, bool destroyWindowOnSuccses)
                : base(password, OnSuccess, sceneOnCancel, destroyWindowOnSuccses) { }
        }
    }
}
