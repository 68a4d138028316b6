/*
 * Turns canvas trees into flat lists of draw items, parents ahead of their children. Run empties
 * the lists and sends each active root canvas to RunTree, which places the root and starts the
 * recursive Visit. Visit handles one object, then descends with the context it has built up.
 * ParentCanvas must be current before Run is called, since it decides which canvases are roots.
 */
namespace Engine.UI;

/// <summary>
/// The per-frame walk over every canvas tree: places elements, runs fitters and layout groups before
/// their children, and records draw items with the alpha, clip and hit flags inherited from canvas groups
/// and masks. One scan of each object's components serves every question the walk asks of it.
/// </summary>
internal sealed class UiTreeWalker
{
    /// <summary>
    /// Passed by value, so what an object changes reaches its descendants but never its siblings or
    /// parent.
    /// </summary>
    private struct Context
    {
        public Canvas Sorting;
        public float Alpha;
        public bool Interactable;
        public bool Blocks;
        public Rect Clip;
        public bool Clipped;
    }

    public void Run(List<Canvas> canvases, int screenWidth, int screenHeight)
    {
        // Canvases the walk won't reach, such as inactive ones, must lose their old items too.
        for (int i = 0; i < canvases.Count; i++) canvases[i].Items.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            // A nested canvas is reached through its root's tree; running it here as well would
            // record its graphics twice.
            if (c.ParentCanvas != null || !c.IsActiveAndEnabled) continue;
            RunTree(c, screenWidth, screenHeight);
        }
    }

    /// <summary>Lays out one root canvas's tree, rebuilding the draw items of the canvases that sort inside it.</summary>
    public void RunTree(Canvas root, int screenWidth, int screenHeight)
    {
        if (!root.IsActiveAndEnabled) return;
        root.Items.Clear();
        root.PlaceOnScreen(screenWidth, screenHeight);
        var ctx = new Context { Sorting = root, Alpha = 1f, Interactable = true, Blocks = true };
        Visit(root.RectTransform, ctx, true);
    }

    private void Visit(RectTransform rt, Context ctx, bool isRoot)
    {
        var so = rt.SceneObject;
        // The root was already placed by PlaceOnScreen.
        if (!isRoot) rt.ApplyLocalPosition();

        Graphic graphic = null;
        LayoutGroup group = null;
        ContentSizeFitter fitter = null;
        CanvasGroup canvasGroup = null;
        Selectable selectable = null;
        bool mask = false, showMaskGraphic = true;
        var comps = so.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case Canvas canvas:
                    // A disabled canvas hides its whole subtree: returning here records no item
                    // and visits no child.
                    if (!canvas.Enabled) return;
                    if (!isRoot && canvas.OverrideSorting)
                    {
                        ctx.Sorting = canvas;
                        canvas.Items.Clear();
                    }
                    break;
                // The first enabled graphic, layout group and selectable win; for fitters and
                // canvas groups the last one does.
                case Graphic g when g.Enabled && graphic == null: graphic = g; break;
                case LayoutGroup l when l.Enabled && group == null: group = l; break;
                case ContentSizeFitter f when f.Enabled: fitter = f; break;
                case CanvasGroup cg when cg.Enabled: canvasGroup = cg; break;
                case Selectable s when s.Enabled && selectable == null: selectable = s; break;
                case Mask m when m.Enabled:
                    mask = true;
                    showMaskGraphic = m.ShowMaskGraphic;
                    break;
                case RectMask2D rm when rm.Enabled: mask = true; break;
            }
        }

        // Alphas multiply: a 0.5 group inside a 0.5 group gives 0.25, or 0.5 if the inner one
        // ignores its parents. The flags stay true only while every group agrees.
        if (canvasGroup != null)
        {
            if (canvasGroup.IgnoreParentGroups)
            {
                ctx.Alpha = canvasGroup.Alpha;
                ctx.Interactable = canvasGroup.Interactable;
                ctx.Blocks = canvasGroup.BlocksRaycasts;
            }
            else
            {
                ctx.Alpha *= canvasGroup.Alpha;
                ctx.Interactable &= canvasGroup.Interactable;
                ctx.Blocks &= canvasGroup.BlocksRaycasts;
            }
        }

        // The fitter goes first so that the group arranges children within the fitted size.
        if (fitter != null) Guard(fitter, rt, static (f, r) => f.Fit(r));
        if (group != null) Guard(group, rt, static (g, r) => g.Arrange(r));
        if (selectable != null) selectable.GroupsAllowInteraction = ctx.Interactable;

        if (graphic != null)
        {
            Guard(graphic, rt, static (g, r) => g.OnLayout());
            // Added before the mask below narrows the clip, so a mask never clips its own graphic.
            ctx.Sorting.Items.Add(new UiDrawItem
            {
                Graphic = graphic,
                Canvas = ctx.Sorting,
                Alpha = ctx.Alpha,
                Clip = ctx.Clip,
                Clipped = ctx.Clipped,
                Visible = !mask || showMaskGraphic,
                BlocksRaycasts = ctx.Blocks,
                Interactable = ctx.Interactable,
            });
        }
        if (selectable != null) selectable.RefreshTint();

        if (mask)
        {
            // WorldRect is an axis-aligned bound, so a rotated mask clips to its bounding box.
            // Nested masks intersect: X 0..100 with 60..160 leaves 60..100, and disjoint ones
            // leave a zero-size clip.
            var r = rt.WorldRect;
            ctx.Clip = ctx.Clipped ? ctx.Clip.Intersect(r) : r;
            ctx.Clipped = true;
        }

        var t = rt.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            // ActiveSelf is enough, because the walk only gets here through active ancestors.
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var crt = child.GetComponent<RectTransform>();
            // A child without a RectTransform ends the descent, even if objects below it have one.
            if (crt != null) Visit(crt, ctx, false);
        }
    }

    private static void Guard<T>(T component, RectTransform rt, Action<T, RectTransform> step) where T : SceneComponent
    {
        // A throwing component is logged and the walk goes on, so one failure doesn't stop the
        // rest of the layout. Passing the arguments in lets the callers' lambdas be static and
        // capture nothing.
        try { step(component, rt); }
        catch (Exception ex) { Log.Exception(ex, $"{component.GetType().Name} layout on '{component.Name}'"); }
    }
}
