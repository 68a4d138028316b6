/*
 * Builds a scrollable menu whose content grows downwards, with a running height handed from step
 * to step. The constructor publishes the window in current and starts Build, which makes the
 * container, finds the marked methods by reflection, then places the information text, the control
 * rows and the blocks. Those steps all read the one sorted extensions list, so the scan must come
 * before them. Extension methods are called through Call, which logs a failure and lets the build
 * go on. CloseWindow runs the closing extensions and loads the previous scene, then calls
 * returnToGame.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text;
using Engine;
using Engine.UI;
using Engine.Storage;
using Platform.Device;

namespace Vantor
{
    public sealed partial class HiddenInformation
    {
        /// <summary>
        /// The developer menu: build and device information, the fixed controls and the extension pages,
        /// built one step a frame behind a loading bar. "Close" returns to the scene that was left.
        /// </summary>
        public sealed class HiddenWindow : CanvasConstructor
        {
            /// <summary>
            /// Width of the scrollbar strip. The content is made this much narrower and moved left
            /// by half of it, which keeps the strip clear.
            /// </summary>
            public const float rightScrollOffset = 25f;
            /// <summary>
            /// Used both for a row's real height and for the height sums, so the two stay in step.
            /// </summary>
            public const float singleControllLineHeight = 70f;
            public const string FrameworkVersion = "7.11.0";
            static readonly Engine.Color Background = new(0f, 0.208f, 0.208f, 1f);

            /// <summary>The menu while it is open.</summary>
            public static HiddenWindow current;

            public string backToSceneName;
            public float safeAreaTopOffset;
            public RectTransform mainContentTran;
            public RectTransform loadProgressRect;
            public ScrollRect mainScrollRect;
            public RectTransform mainViewTran;
            public Label buildInfo;
            public RectTransform controlLines;
            /// <summary>
            /// Filled and sorted by FindExtensions. Each kind is picked out by a filter on type, so
            /// priority orders extensions within their own kind.
            /// </summary>
            public readonly List<Extension> extensions = new();
            public bool IsBuilt { get; private set; }

            public sealed class Extension
            {
                public HiddenMenuExtension type;
                public int priority;
                public MethodInfo method;
            }

            public HiddenWindow(string backToSceneName) : this(backToSceneName, CreateSimpleCanvas()) { }

            public HiddenWindow(string backToSceneName, RectTransform parent) : base("HiddenMenu", parent)
            {
                this.backToSceneName = backToSceneName;
                // Set before the build starts, so extensions called during the build can already
                // reach the window through current.
                current = this;
                // A parent whose rect has no height yet would turn the offset below into zero, so
                // 700 is used instead.
                var canvasHeight = parent.Rect.Height > 0f ? parent.Rect.Height : 700f;
                // Converts screen pixels to canvas units: with a canvas height of 700, a safe area
                // Y of 100 and a screen height of 2000, the offset is 35. Math.Max prevents a
                // division by zero.
                safeAreaTopOffset = canvasHeight * Screen.SafeArea.Y / Math.Max(1, Screen.Height);
                CoroutineHandler.Start(Build(), false);
            }

            /// <summary>
            /// Every yield lets a frame pass, so the progress set just before it can be shown.
            /// IsBuilt turns true only after the last step.
            /// </summary>
            IEnumerator Build()
            {
                yield return null;
                float height = BuildContainer();
                yield return null;
                FindExtensions();
                SetProgress(0.4f);
                yield return null;
                height = PlaceBuildInfo(height);
                SetProgress(0.5f);
                yield return null;
                // CreateControlLines returns only the height it added, hence "+=". PlaceBuildInfo
                // and AttachBlocks take the running total and return the new one.
                height += CreateControlLines(height);
                mainContentTran.SizeDelta = new Vector2(-rightScrollOffset, height);
                SetProgress(0.7f);
                yield return null;
                height = AttachBlocks(height);
                mainContentTran.SizeDelta = new Vector2(-rightScrollOffset, height);
                // The progress bar's parent is the loading cover, so this removes both.
                EngineObject.Destroy(loadProgressRect.SceneObject.Transform.Parent.SceneObject);
                IsBuilt = true;
            }

            float BuildContainer()
            {
                baseObject.AddComponent<Image>().Color = Background;
                mainContentTran = AddRectView(baseTran, 1000f, out mainViewTran);
                mainViewTran.SceneObject.Name = "MainView";
                var safe = Screen.SafeArea;
                float w = Math.Max(1, Screen.Width);
                // Left and right follow the safe area: a width of 2000 with X 100 and XMax 1900
                // gives anchors 0.05 and 0.95. The view keeps its full height, and the top inset
                // is applied through the starting height returned below.
                mainViewTran.AnchorMin = new Vector2(safe.X / w, 0f);
                mainViewTran.AnchorMax = new Vector2(safe.XMax / w, 1f);
                mainViewTran.SizeDelta = Vector2.Zero;
                mainViewTran.AnchoredPosition = Vector2.Zero;
                mainContentTran.AnchoredPosition = new Vector2(-rightScrollOffset / 2f, 0f);
                mainScrollRect = mainViewTran.GetComponent<ScrollRect>();

                var bar = AddObject("Scroll", mainViewTran, out var barTran, new Vector4(1f, 0f, 1f, 1f), new Rect(0f, 0f, rightScrollOffset, 0f), 1f, 0.5f);
                bar.AddComponent<Image>().Color = new Engine.Color(1f, 1f, 1f, 0.7f);
                var scrollbar = bar.AddComponent<Scrollbar>();
                scrollbar.Direction = SliderDirection.BottomToTop;
                var handle = AddObject("Handle", barTran, out var handleTran, new Vector4(0f, 0f, 1f, 1f), new Rect(0f, 0f, 0f, 0f), 0.5f, 0.5f);
                handle.AddComponent<Image>().Color = new Engine.Color(0.63f, 1f, 0.63f, 1f);
                scrollbar.HandleRect = handleTran;
                mainScrollRect.VerticalScrollbar = scrollbar;
                mainScrollRect.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHide;

                var cover = AddObject("Loading", mainViewTran, out var coverTran, new Vector4(0f, 0f, 1f, 1f), new Rect(0f, 0f, 0f, 0f), 0.5f, 0.5f);
                cover.AddComponent<Image>().Color = new Engine.Color(0.6f, 0.6f, 0.6f, 0.7f);
                // The bar starts at 0.1 of the cover's width, and its right anchor, first 0.2, is
                // what SetProgress moves.
                var progress = AddObject("Progress", coverTran, out loadProgressRect, new Vector4(0.1f, 0.5f, 0.2f, 0.5f), new Rect(0f, 0f, 0f, singleControllLineHeight), 0f, 0.5f);
                progress.AddComponent<Image>().Color = new Engine.Color(0.3f, 1f, 0.3f, 1f);
                return safeAreaTopOffset + 5f;
            }

            /// <summary>
            /// The left anchor stays at 0.1, so a value of 0.4 shows a bar 0.3 of the cover wide. Y
            /// repeats the 0.5 of the lower anchor, which leaves the bar's height to its size.
            /// </summary>
            void SetProgress(float maxX) => loadProgressRect.AnchorMax = new Vector2(maxX, 0.5f);

            /// <summary>Collects the public static methods marked as menu extensions, highest priority first.</summary>
            public void FindExtensions()
            {
                // Clearing first keeps a repeated scan from listing each method twice.
                extensions.Clear();
                foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
                {
                    if (Skipped(assembly)) continue;
                    Type[] types;
                    // GetExportedTypes can throw when a dependency cannot be loaded. Only that
                    // assembly is passed over.
                    try { types = assembly.GetExportedTypes(); }
                    catch (Exception e) { Utils.LogException(e, "Hidden menu scan of " + assembly.GetName().Name); continue; }
                    foreach (var type in types)
                    {
                        // Caught per type, so one type with unreadable methods or attributes does
                        // not cost the rest of its assembly.
                        try { Collect(type); }
                        catch (Exception e) { Utils.LogException(e, "Hidden menu scan of " + type.FullName); }
                    }
                }
                // Comparing b with a puts 10 before 5. List.Sort is not stable, so extensions of
                // equal priority have no guaranteed order.
                extensions.Sort((a, b) => b.priority.CompareTo(a.priority));
            }

            void Collect(Type type)
            {
                // "&&" binds tighter than "||": a type is passed over if it is not a class, or if
                // it is neither public nor nested public. Static classes count as classes, structs
                // do not.
                if (!type.IsClass || !type.IsPublic && !type.IsNestedPublic) return;
                foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
                {
                    var attribute = method.GetCustomAttribute<HiddenMenuExtensionAttribute>();
                    if (attribute == null) continue;
                    extensions.Add(new Extension { type = attribute.type, priority = attribute.priority, method = method });
                }
            }

            /// <summary>
            /// Matched as case-sensitive beginnings of the assembly name, so an extension in an
            /// assembly whose name starts with one of these is not found.
            /// </summary>
            static readonly string[] SkippedPrefixes = { "System", "Microsoft", "mscorlib", "netstandard", "Newtonsoft", "xunit", "Raylib", "Engine", "Platform", "BenchmarkDotNet", "testhost" };

            static bool Skipped(Assembly assembly)
            {
                // Dynamic assemblies do not support GetExportedTypes.
                if (assembly.IsDynamic) return true;
                var name = assembly.GetName().Name ?? string.Empty;
                if (name.Contains("Editor", StringComparison.Ordinal)) return true;
                foreach (var prefix in SkippedPrefixes)
                    if (name.StartsWith(prefix, StringComparison.Ordinal)) return true;
                return false;
            }

            /// <summary>Calls every extension of a kind in order; a failing one is logged and not counted.</summary>
            public int AttachExtensions(HiddenMenuExtension type, params object[] args)
            {
                // The count lets CreateControlLines reserve height only for lines whose extension
                // succeeded.
                int done = 0;
                foreach (var extension in extensions)
                    if (extension.type == type && Call(extension, args)) done++;
                return done;
            }

            /// <summary>
            /// Lets a single argument be passed without building an array: Call(extension, row)
            /// arrives as a one-element array, while an object[] is passed through as it is.
            /// </summary>
            static bool Call(Extension extension, params object[] args) => Call(extension, args, out _);

            /// <summary>
            /// The arguments must fit the method's parameters in number, order and type. A mismatch
            /// throws inside Invoke and is handled like a failure of the extension itself.
            /// </summary>
            static bool Call(Extension extension, object[] args, out object result)
            {
                result = null;
                try
                {
                    result = extension.method.Invoke(null, args);
                    return true;
                }
                catch (Exception e)
                {
                    // Reflection wraps what the method threw, so the inner exception is logged as
                    // the real cause.
                    var inner = e is TargetInvocationException t && t.InnerException != null ? t.InnerException : e;
                    Utils.LogException(new Exception("Hidden menu attach " + extension.type + " extension failed. Target: "
                        + extension.method.DeclaringType.FullName + "." + extension.method.Name, inner), "HiddenWindow");
                    return false;
                }
            }

            float PlaceBuildInfo(float height)
            {
                var info = new StringBuilder();
                var device = DeviceInfo.Current;
                info.Append(Application.Identifier).Append(": <b>").Append(Application.Version).Append("</b>\n");
                info.Append("Engine: <b>").Append(typeof(SceneObject).Assembly.GetName().Version).Append("</b> Brindle: <b>").Append(FrameworkVersion).Append("</b>\n");
                info.Append("Core: ").Append(device.ProcessorCount).Append('x').Append(device.ProcessorFrequencyMhz).Append("hz ")
                    .Append(device.OperatingSystem).Append(" RAM: ").Append(device.SystemMemoryMb).Append(" GPU: ").Append(device.GraphicsMemoryMb).Append('\n');
                // Extensions receive the same builder and append to it, so this must precede the
                // line count below.
                AttachExtensions(HiddenMenuExtension.BuildInfo, info);
                // Drops one closing line break, which would otherwise be counted as an extra empty
                // line. The three built-in lines alone then hold two breaks, count as 3 and take
                // 90 units.
                if (info.Length > 0 && info[info.Length - 1] == '\n') info.Length--;
                var text = info.ToString();
                int lines = 1;
                foreach (var c in text) if (c == '\n') lines++;
                float textHeight = lines * 30f;
                buildInfo = AddText(mainContentTran, new Vector4(0f, 1f, 1f, 1f), new Rect(0f, -height, 0f, textHeight), 0.5f, 1f);
                buildInfo.SceneObject.Name = "BuildInfo";
                buildInfo.Text = text;
                buildInfo.Color = Engine.Color.White;
                buildInfo.Alignment = TextAnchor.UpperCenter;
                buildInfo.ResizeTextMaxSize = 30;
                height += textHeight;
                mainContentTran.SizeDelta = new Vector2(-rightScrollOffset, height);
                return height;
            }

            /// <summary>How many utility extensions share a row: 7 in landscape, 4 in portrait.</summary>
            public static int UtilitiesPerRow(bool portrait) => portrait ? 4 : 7;

            /// <summary>The control lines' height for a number of utility extensions placed (the fixed first row included).</summary>
            public static float ControlLinesHeight(int utilities, bool portrait)
            {
                int perRow = UtilitiesPerRow(portrait);
                // Rounds up in integers: 8 utilities in landscape give (8 + 6) / 7 = 2 rows, 3
                // with the fixed one, so 210. No utilities give just the fixed row, 70.
                int rows = 1 + (utilities + perRow - 1) / perRow;
                return rows * singleControllLineHeight;
            }

            float CreateControlLines(float height)
            {
                // Created with zero height because the number of rows is known only at the end,
                // where SizeDelta is set.
                AddObject("ControlLines", mainContentTran, out controlLines, new Vector4(0f, 1f, 1f, 1f), new Rect(0f, -height, 0f, 0f), 0.5f, 1f);
                var vertical = controlLines.AddComponent<VerticalLayoutGroup>();
                // Rows take the height their LayoutElement asks for and are not stretched to fill
                // the container.
                vertical.ChildForceExpandHeight = false;
                vertical.ChildControlHeight = true;

                var first = Row(controlLines);
                AddButton(first, "Rate app", OpenRateAppURL).SceneObject.Name = "RateApp";
                AddToggle(first, "Test Helper", TestHelper.Exists, ToggleTestHelper).SceneObject.Name = "TestHelper";
                AddButton(first, "Clear data", ClearData).SceneObject.Name = "ClearData";
                AddButton(first, "Close", CloseWindow).SceneObject.Name = "Close";
                float lines = singleControllLineHeight;

                bool portrait = Screen.IsPortrait;
                int perRow = UtilitiesPerRow(portrait);
                int placed = 0, rowStartedAt = -1;
                RectTransform row = null;
                foreach (var extension in extensions)
                {
                    if (extension.type != HiddenMenuExtension.Utility) continue;
                    // A failed extension leaves placed unchanged, so the remainder test alone
                    // would open another row for the next one. With rowStartedAt, if the first
                    // extension throws, the second reuses row 0.
                    if (placed % perRow == 0 && rowStartedAt != placed)
                    {
                        row = Row(controlLines);
                        rowStartedAt = placed;
                        lines += singleControllLineHeight;
                    }
                    if (Call(extension, row)) placed++;
                }

                var handlers = onCreateGUI;
                if (handlers != null)
                {
                    try
                    {
                        // One row height is reserved per subscriber, so three add 210. The sum is
                        // raised only after the call returns, so an exception leaves it as it was.
                        int count = handlers.GetInvocationList().Length;
                        handlers(controlLines);
                        lines += count * singleControllLineHeight;
                    }
                    catch (Exception e) { Utils.LogException(e, "HiddenWindow onCreateGUI"); }
                }
                lines += AttachExtensions(HiddenMenuExtension.GUILine, controlLines) * singleControllLineHeight;
                controlLines.SizeDelta = new Vector2(0f, lines);
                return lines;
            }

            static RectTransform Row(RectTransform parent)
            {
                var row = AddHorizontal(parent);
                row.SceneObject.Name = "Row";
                var element = row.AddComponent<LayoutElement>();
                // Preferred and minimum height are equal, so the layout group does not squeeze the
                // row below the height that was summed for it.
                element.PreferredHeight = singleControllLineHeight;
                element.MinHeight = singleControllLineHeight;
                return row;
            }

            /// <summary>Runs the block extensions in order, each from the height the one before returned.</summary>
            public float AttachBlocks(float height)
            {
                foreach (var extension in extensions)
                {
                    if (extension.type != HiddenMenuExtension.GUIBlock) continue;
                    // A block must return the new total height, not its own: started at 500 and
                    // adding 120, it returns 620. After a failed call the next block starts from
                    // the same height.
                    if (Call(extension, new object[] { mainContentTran, height }, out var result)) height = Convert.ToSingle(result);
                }
                return height;
            }

            public void OpenRateAppURL() => Vantor.Services.InAppReview.Launch(null);

            public void ToggleTestHelper(object toggle, bool enabled)
            {
                if (enabled) TestHelper.Create();
                else TestHelper.DestroyExisting();
            }

            public static void ClearData()
            {
                Prefs.DeleteAll();
                NextFrameCall.SavePrefs();
            }

            /// <summary>Runs the close-down extensions and returns to the scene that was left, through the main-menu state.</summary>
            public void CloseWindow()
            {
                // No arguments are passed, so closing extensions must take no parameters. They run
                // while current still refers to this window.
                AttachExtensions(HiddenMenuExtension.OnClosed);
                current = null;
                var operation = SceneManager.LoadSceneAsync(backToSceneName, LoadSceneMode.Single);
                // Without an operation there is no completion to wait for, so returnToGame is not
                // called.
                if (operation == null) return;
                operation.Completed += _ =>
                {
                    CreateEventSystemIfNotExist();
                    // Read when the load completes, so an action assigned during loading is the
                    // one that runs. The event system is ensured first, so it is there for
                    // whatever the action builds.
                    var back = returnToGame;
                    if (back != null) back();
                };
            }

            /// <summary>
            /// Set by the game: runs once the scene that was left is back. The game's screens are built by its
            /// own flow rather than by the scene, so the reloaded scene alone would come back empty.
            /// </summary>
            public static Action returnToGame;
        }
    }
}
