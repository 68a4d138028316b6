using System.Numerics;
using Engine;
using Engine.UI;
using Game.Content;
using Game.Tests.Core.States;
using Vantor;

namespace Game.Tests.Vantor.Dialogs
{
    /// <summary>The real game booted through the menu, then switched by the scene loader to the dialogs preview.</summary>
    sealed class DialogsPreview : IDisposable
    {
        public readonly MenuBoot Game;

        public DialogsPreview(bool served = false, Action beforeBoot = null, Action<string> prepareFolder = null)
        {
            Game = new MenuBoot(served: served, beforeBoot: beforeBoot, prepareFolder: prepareFolder);
            Assert.True(Game.RunUntilMenu(), "never reached the menu");
            SceneLoaderBase.SwitchToScene(DialogsPreviewScene.Name);
            Assert.True(Game.Host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel()
                && SceneLoaderBase.GetCurrentSceneName() == DialogsPreviewScene.Name
                && Game.Ui.IsReachable(DialogsPreviewScene.ToastButton), 900), "never reached the preview");
        }

        public Engine.Hosting.HeadlessHost Host => Game.Host;

        public PausePanel Pause => EngineObject.FindObjectOfType<PausePanel>(true);

        public QuitMenu Quit => EngineObject.FindObjectOfType<QuitMenu>(true);

        public DialoguePanel Linked => SceneObject.Find(DialogsPreviewScene.LinkedDialogueName).GetComponent<DialoguePanel>();

        /// <summary>A press and its release: the key is down for one frame.</summary>
        public void Press(KeyCode key)
        {
            Host.Input.Tap(key);
            Host.Step(2);
        }

        /// <summary>Presses and releases at a screen point, as a player's click.</summary>
        public void ClickAt(Vector2 point)
        {
            Game.Ui.MoveTo(point);
            Host.Input.HoldMouse(0);
            Host.Step();
            Host.Input.ReleaseMouse(0);
            Host.Step();
        }

        /// <summary>A corner of the screen, which only a full-screen blocker or fade covers.</summary>
        public void ClickCorner() => ClickAt(new Vector2(6f, 6f));

        public void ClickCentreOf(Graphic graphic)
        {
            var r = graphic.RectTransform.WorldRect;
            ClickAt(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f));
        }

        public void Dispose() => Game.Dispose();
    }
}
