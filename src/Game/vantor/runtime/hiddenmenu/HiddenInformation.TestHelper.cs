/*
 * Collects figures between frames and draws them with immediate-mode calls. OnEnable lays out the
 * rectangles and subscribes to the log, advertisement and scene events; OnDisable unsubscribes, so
 * nothing is counted while the component is disabled. LateUpdate handles dragging and rebuilds the
 * info text once a second, and OnGUI shows that cached text. Errors gather in errorsList, which
 * OnGUI copies into errorContent when the log is opened. While the log is open it replaces the
 * other controls, and the current event system is switched off until it closes.
 */
using System.Numerics;
using System.Text;
using Engine;
using Engine.UI;
using Vantor.ADS.Core;

namespace Vantor
{
    public sealed partial class HiddenInformation
    {
        /// <summary>
        /// The floating test overlay on the service host: frame rate, scene and time facts, a game-speed
        /// slider and a collector of error logs, drawn with the immediate-mode GUI over everything.
        /// </summary>
        public sealed class TestHelper : SceneComponent
        {
            public Rect mainBtnRect, systemInfoRect, errorContentRect;
            public EventSystem eventSystem;
            public GuiStyle btnStyle, labelStyle;
            /// <summary>
            /// additionalLine estimates the extra rows that long lines take when wrapped;
            /// maxLogLineCount is the number of characters assumed to fit in one row, not a limit
            /// on lines.
            /// </summary>
            public int errorsCount, additionalLine, interShownCount, maxLogLineCount = 55, lastFPS;
            public float nextUpdateTime;
            public bool open = true, openErrorsLog, drag, firstChange;
            public string totalSystemInfo = string.Empty, errorContent = string.Empty;
            public readonly StringBuilder errorsList = new();
            /// <summary>
            /// startTouch is the grab point relative to the button's corner, not a screen position.
            /// </summary>
            public Vector2 scrollPosition, startTouch;

            readonly Action<string, string, LogLevel> onLog;
            readonly Action<bool> onFullscreen;
            float sceneLoadedAt;

            public TestHelper()
            {
                onLog = OnLogMessage;
                onFullscreen = OnFullscreenAd;
            }

            public static bool Exists => EngineObject.FindObjectOfType<TestHelper>() != null;

            /// <summary>
            /// Returns the overlay already present, so repeated calls do not stack a second one on
            /// the host.
            /// </summary>
            public static TestHelper Create() => Exists ? EngineObject.FindObjectOfType<TestHelper>() : ServiceContainer.AddComponent<TestHelper>();

            public static void DestroyExisting()
            {
                var helper = EngineObject.FindObjectOfType<TestHelper>();
                if (helper != null) EngineObject.Destroy(helper);
            }

            /// <summary>
            /// The layout is computed here and not on a later resize; enabling again also puts a
            /// dragged button back at its starting place.
            /// </summary>
            protected override void OnEnable()
            {
                float w = Screen.Width, h = Screen.Height;
                maxLogLineCount = Screen.IsPortrait ? 55 : 110;
                // Width follows the longer screen side and height the shorter, so the button keeps
                // its size in either orientation: 1000 x 2000 and 2000 x 1000 both give 130 x 60.
                mainBtnRect = new Rect(0.01f * w, 0.5f * h, 0.065f * MathF.Max(w, h), 0.06f * MathF.Min(w, h));
                systemInfoRect = new Rect(5f, 0f, w / 2f, h / 2f);
                Log.MessageReceived += onLog;
                AdsInterop.OnFullscreenAdVisibilityChanged += onFullscreen;
                SceneManager.ActiveSceneChanged += OnSceneChanged;
                // For a scene that is already running, the seconds shown count from this moment,
                // not from its load.
                sceneLoadedAt = Time.RealtimeSinceStartup;
            }

            protected override void OnDisable()
            {
                Log.MessageReceived -= onLog;
                AdsInterop.OnFullscreenAdVisibilityChanged -= onFullscreen;
                SceneManager.ActiveSceneChanged -= OnSceneChanged;
            }

            void OnSceneChanged(Scene from, Scene to) => sceneLoadedAt = Time.RealtimeSinceStartup;

            void OnFullscreenAd(bool visible)
            {
                if (visible) interShownCount++;
            }

            void OnLogMessage(string message, string stackTrace, LogLevel level)
            {
                if (level != LogLevel.Error) return;
                errorsCount++;
                errorsList.Append("-- ").Append(message).Append('\n');
                // Integer division gives the rows beyond the first: 120 characters at 55 per row
                // add 2, and 40 characters add none.
                additionalLine += message.Length / maxLogLineCount;
                int written = 0;
                foreach (var raw in stackTrace.Split('\n'))
                {
                    var line = raw.Trim();
                    if (line.Length == 0) continue;
                    // Blank lines are skipped before this count, so up to three non-empty stack
                    // lines are kept and the fourth ends the loop.
                    if (written++ == 3) break;
                    errorsList.Append(" > ").Append(line).Append('\n');
                    additionalLine += line.Length / maxLogLineCount;
                }
                errorsList.Append('\n');
            }

            /// <summary>The frame-rate text: red below 15, orange from 15 to 49, plain from 50.</summary>
            public static string FpsText(int fps)
            {
                if (fps < 15) return "<color=red>" + fps + "</color>";
                if (fps < 50) return "<color=orange>" + fps + "</color>";
                return fps.ToString();
            }

            protected override void LateUpdate()
            {
                var gui = Input.MousePosition;
                // The mouse position counts Y from the bottom while the rectangles count from the
                // top, so Y is flipped: 200 on a screen 1000 high becomes 800.
                var pointer = new Vector2(gui.X, Screen.Height - gui.Y);
                if (Input.GetMouseButtonDown(0) && mainBtnRect.Contains(pointer))
                {
                    drag = true;
                    // Keeping the offset lets the button follow the pointer from where it was
                    // grabbed instead of jumping its corner there.
                    startTouch = pointer - new Vector2(mainBtnRect.X, mainBtnRect.Y);
                }
                else if (drag && Input.GetMouseButton(0))
                {
                    var at = pointer - startTouch;
                    mainBtnRect = new Rect(at.X, at.Y, mainBtnRect.Width, mainBtnRect.Height);
                }
                if (Input.GetMouseButtonUp(0)) drag = false;

                // Dragging above runs each frame; the sampling below runs at most once a second,
                // on real time, so a time scale of 0 does not stop it.
                if (Time.RealtimeSinceStartup < nextUpdateTime) return;
                nextUpdateTime = Time.RealtimeSinceStartup + 1f;
                float frame = Time.UnscaledDeltaTime;
                // Taken from this single frame, not averaged: 0.0625 s gives 16. A zero-length
                // frame reports 0 rather than dividing by zero.
                lastFPS = frame > 0f ? (int)(1f / frame) : 0;
                // The rate is stored before this exit because the collapsed button shows it as its
                // caption.
                if (!open) return;
                var scene = SceneManager.ActiveScene;
                int real = (int)Time.RealtimeSinceStartup;
                // Minutes are not carried into hours: 3725 s of running time reads 62:05.
                totalSystemInfo = "Scene: <b>" + (scene != null ? scene.Name : string.Empty) + "</b> : " + (int)(Time.RealtimeSinceStartup - sceneLoadedAt) + " sec"
                    + "\nInter count " + interShownCount
                    + "\nTime: " + string.Format("{0:D2}:{1:D2}", real / 60, real % 60) + " FPS: " + FpsText(lastFPS);
            }

            protected override void OnGUI()
            {
                int fontSize = (int)(mainBtnRect.Height / 2f);
                // Both styles are rebuilt together, and only when missing or when the button's
                // height calls for another font size, which avoids new objects on each GUI pass.
                if (btnStyle == null || btnStyle.FontSize != fontSize)
                {
                    btnStyle = new GuiStyle(Gui.skin.GetStyle("Button")) { FontSize = fontSize };
                    labelStyle = new GuiStyle(Gui.skin.GetStyle("label")) { FontSize = fontSize };
                }
                float w = Screen.Width, h = Screen.Height;
                if (openErrorsLog)
                {
                    var area = new Rect(5f, 0f, w - 15f, h);
                    // Height is the line breaks in the text plus the estimated wrapped rows, so
                    // the last entries stay within the scroll range.
                    float contentHeight = labelStyle.LineHeight * (Count(errorContent, '\n') + additionalLine);
                    scrollPosition = Gui.BeginScrollView(area, scrollPosition, new Rect(0f, 0f, 0.95f * w, contentHeight));
                    Gui.Label(new Rect(0f, 0f, 0.95f * w, contentHeight), errorContent, labelStyle);
                    Gui.EndScrollView();
                    // A captionless button over the whole area: clicking the log closes it and
                    // gives the event system back its input.
                    if (Gui.Button(area, string.Empty, labelStyle))
                    {
                        openErrorsLog = false;
                        if (eventSystem != null) eventSystem.Enabled = true;
                    }
                    return;
                }
                open = Gui.Toggle(mainBtnRect, open, open ? "Hide" : lastFPS.ToString(), btnStyle);
                if (open)
                {
                    Gui.Label(systemInfoRect, totalSystemInfo, labelStyle);
                    var slider = new Rect(mainBtnRect.X + 1.1f * mainBtnRect.Width, mainBtnRect.Y, 3f * mainBtnRect.Width, mainBtnRect.Height);
                    Gui.Label(new Rect(slider.X, slider.Y - slider.Height, slider.Width, slider.Height), "<b>Scale x" + Time.TimeScale + "</b>", labelStyle);
                    float value = Gui.HorizontalSlider(slider, Time.TimeScale, 0f, 3f);
                    // Snaps to steps of 0.5: a slider at 1.3 becomes 2.6, rounds to 3 and yields
                    // 1.5.
                    value = MathF.Round(value * 2f) / 2f;
                    if (value != Time.TimeScale)
                    {
                        // The audio bridge is told once, before the first changed scale is
                        // written; firstChange is true from then on.
                        if (!firstChange)
                        {
                            firstChange = true;
                            AudioCoreBridge.ChangeHandleTimeScaleForAudio(true);
                        }
                        Time.TimeScale = value;
                    }
                }
                if (errorsCount == 0) return;
                var errors = new Rect(mainBtnRect.X, mainBtnRect.Y + mainBtnRect.Height + 3f, mainBtnRect.Width * 2f, mainBtnRect.Height);
                if (Gui.Button(errors, "ERRORS: " + errorsCount, btnStyle))
                {
                    // The view shows a snapshot; errors logged while it is open appear in the text
                    // after it is reopened.
                    errorContent = errorsList.ToString();
                    openErrorsLog = true;
                    // Asks for the far end of the content so that the newest errors come into view
                    // first.
                    scrollPosition = new Vector2(0f, float.MaxValue);
                    // The reference is kept so that closing the log re-enables the same event
                    // system that was disabled here.
                    eventSystem = EventSystem.Current;
                    if (eventSystem != null) eventSystem.Enabled = false;
                }
                var copy = new Rect(errors.X, errors.Y + errors.Height + 3f, errors.Width, errors.Height);
                // Copies the live list, including errors that arrived after the log was last
                // opened.
                if (Gui.Button(copy, "Click to copy", btnStyle)) Clipboard.Text = errorsList.ToString();
            }

            static int Count(string text, char c)
            {
                int n = 0;
                foreach (var ch in text) if (ch == c) n++;
                return n;
            }
        }
    }
}
