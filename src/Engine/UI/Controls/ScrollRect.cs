/*
 * Moves a content rectangle by changing its AnchoredPosition and compares it with the viewport in
 * the viewport's local space. Drag and wheel handlers place the content directly, while Tick, run
 * each frame, carries inertia, spring-back and page snaps, then updates the scrollbars and reports
 * changes. The position helpers share two cached rectangles that UpdateBounds refreshes, so it
 * must run before they are read and after the content moves. Page snaps run through ScrollToPage,
 * TickSnap and FinishSnap, which settles CurrentPage.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Scrolls a content rectangle inside a viewport by dragging or the wheel, with elastic or clamped
/// edges and inertia. With <see cref="Paging"/> on, a released drag settles on the nearest page, a page
/// being one viewport along the scrolling axis (horizontal when both are on).
/// </summary>
public class ScrollRect : UiComponent, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform _viewport;
    /// <summary>
    /// In units of anchored position per second.
    /// </summary>
    private Vector2 _velocity;
    private bool _dragging;
    /// <summary>
    /// Press point in viewport space; together with the content position below it anchors the whole
    /// drag.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// Content position at the end of the last Tick, from which the drag velocity is measured.
    /// </summary>
    private Vector2 _previousPosition;
    /// <summary>
    /// NaN marks that nothing was reported yet. It differs from every position, so the first Tick
    /// records one without raising the event.
    /// </summary>
    private Vector2 _lastReported = new(float.NaN);
    /// <summary>
    /// Both rectangles are in the viewport's local space. They are caches: call UpdateBounds before
    /// reading them.
    /// </summary>
    private Rect _viewBounds;
    private Rect _contentBounds;
    private bool _snapping;
    private int _targetPage;

    private Scrollbar _horizontalBar, _verticalBar;

    public RectTransform Content { get; set; }

    /// <summary>Shows and sets the horizontal position.</summary>
    public Scrollbar HorizontalScrollbar { get => _horizontalBar; set => Bind(ref _horizontalBar, value, OnHorizontalBar); }

    /// <summary>Shows and sets the vertical position.</summary>
    public Scrollbar VerticalScrollbar { get => _verticalBar; set => Bind(ref _verticalBar, value, OnVerticalBar); }

    public ScrollbarVisibility HorizontalScrollbarVisibility { get; set; }

    public ScrollbarVisibility VerticalScrollbarVisibility { get; set; }

    /// <summary>The visible area; this object's own rectangle when not set.</summary>
    public RectTransform Viewport { get => _viewport != null ? _viewport : RectTransform; set => _viewport = value; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back from past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the velocity kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public float ScrollSensitivity { get; set; } = 1f;

    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    /// <summary>Snaps to whole pages when a drag ends.</summary>
    public bool Paging { get; set; }

    /// <summary>How quickly a page snap closes in (per second, exponential).</summary>
    public float PageSnapSpeed { get; set; } = 12f;

    /// <summary>
    /// Changes when a snap finishes, so during the motion it still names the previous page.
    /// </summary>
    public int CurrentPage { get; private set; }

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public UiEvent<int> OnPageChanged { get; } = new();

    public bool IsDragging => _dragging;

    public bool IsSnapping => _snapping;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }

    /// <summary>0 shows the content's bottom edge, 1 its top edge.</summary>
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    private int PagingAxis => Horizontal ? 0 : 1;

    /// <summary>Number of pages along the paging axis: content length over viewport length, rounded.</summary>
    public int PageCount
    {
        get
        {
            if (Content == null) return 1;
            UpdateBounds();
            int axis = PagingAxis;
            float view = _viewBounds.Size[axis];
            // A length of 1000 over a view of 300 gives 3 pages. Content smaller than the view
            // counts as the view's size and gives 1.
            return view <= 0f ? 1 : Math.Max(1, (int)MathF.Round(_contentBounds.Size[axis] / view));
        }
    }

    /// <summary>Moves to a page, at once or by the snapping motion.</summary>
    public void ScrollToPage(int page, bool immediate = false)
    {
        int pages = PageCount;
        _targetPage = Math.Clamp(page, 0, pages - 1);
        // Leftover inertia would otherwise carry the content off the page once the snap has ended.
        _velocity = Vector2.Zero;
        if (immediate)
        {
            SetNormalized(PagingAxis, PageToNormalized(_targetPage, pages));
            FinishSnap();
        }
        else _snapping = true;
    }

    /// <summary>
    /// Content left past an elastic edge still springs back on the next Tick, since that depends on
    /// its position, not its velocity.
    /// </summary>
    public void StopMovement()
    {
        _velocity = Vector2.Zero;
        _snapping = false;
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        // A press alone stops gliding content. A running page snap goes on until a drag really
        // begins.
        if (eventData.Button == PointerButton.Left) _velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActive() || Content == null) return;
        // From the press point, so the content keeps up with the finger over the drag threshold too.
        if (!Viewport.WorldToLocal(eventData.PressPosition, out _pointerStart)) return;
        _snapping = false;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.Button != PointerButton.Left || !IsActive() || Content == null) return;
        if (!Viewport.WorldToLocal(eventData.Position, out var cursor)) return;
        UpdateBounds();
        // Measured from the start of the drag rather than added up per event, so rounding errors
        // and clamped steps don't accumulate.
        var position = _contentStart + (cursor - _pointerStart);
        // The cached bounds describe the present position, so the argument is the move from there,
        // not the position itself.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        // Puts the content exactly at the edge; the elastic case then gives back a damped part of
        // the overshoot.
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !_dragging) return;
        _dragging = false;
        if (Paging) SnapToNearestPage();
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActive() || Content == null) return;
        UpdateBounds();
        var delta = eventData.ScrollDelta;
        // Y points up here, so a positive wheel step lowers the content and reveals what lies
        // above.
        delta.Y *= -1f;
        if (Vertical && !Horizontal)
        {
            // A view that scrolls along one axis follows the stronger wheel component, so a plain
            // vertical wheel can also drive a horizontal list.
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0f;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0f;
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Only the clamped type is corrected here; elastic content may pass the edge and is
        // brought back by Tick.
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        if (Paging) SnapToNearestPage();
    }

    /// <summary>Starts settling on the page nearest to the current position.</summary>
    public void SnapToNearestPage()
    {
        int pages = PageCount;
        float n = GetNormalized(PagingAxis);
        // Vertical pages count from the top, where the normalised position is 1.
        if (PagingAxis == 1) n = 1f - n;
        // With 4 pages, n = 0.4 gives 1.2 and so page 1.
        ScrollToPage((int)MathF.Round(Mathf.Clamp01(n) * (pages - 1)));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Registration is what gets Tick called each frame.
        UiSystem.Current.Register(this);
    }

    protected override void OnDisable()
    {
        UiSystem.Current.Unregister(this);
        // Forgets the drag, so that enabling the view again doesn't resume it.
        _dragging = false;
        _velocity = Vector2.Zero;
        base.OnDisable();
    }

    /// <summary>Per-frame motion (inertia, spring-back, page snap); run by the UI system before layout.</summary>
    internal void Tick(float dt)
    {
        // A zero time step would divide by zero in the velocity estimate below.
        if (Content == null || dt <= 0f) return;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        // A snap replaces inertia and spring-back for as long as it runs, and a drag suspends all
        // three.
        if (!_dragging && _snapping) TickSnap(dt);
        else if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                // Decided per axis: one can spring back while the other still glides.
                if (MovementType == MovementType.Elastic && offset[axis] != 0f)
                {
                    float speed = _velocity[axis];
                    // The target is the position at which the edge meets the view. The speed
                    // passes through a local because an indexer can't be passed by ref.
                    position[axis] = Mathf.SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, MathF.Max(0.0001f, Elasticity), dt);
                    // Below 1 unit per second the speed counts as rest; otherwise the decay would
                    // never quite finish.
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                    _velocity[axis] = speed;
                }
                else if (Inertia)
                {
                    // Raising the rate to dt makes the decay independent of frame rate: at 0.135,
                    // a speed of 1000 falls to about 367 after half a second.
                    _velocity[axis] *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(_velocity[axis]) < 1f) _velocity[axis] = 0f;
                    position[axis] += _velocity[axis] * dt;
                }
                else _velocity[axis] = 0f;
            }
            if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentAnchoredPosition(position);
        }

        if (_dragging && Inertia)
        {
            var fresh = (Content.AnchoredPosition - _previousPosition) / dt;
            // Smooths the measured speed so that one uneven frame doesn't decide the throw: a 0.02
            // s frame counts for a fifth.
            _velocity = Vector2.Lerp(_velocity, fresh, MathF.Min(1f, dt * 10f));
        }
        // Has to follow the velocity estimate, which needs the previous frame's value.
        _previousPosition = Content.AnchoredPosition;

        UpdateBar(_horizontalBar, 0, HorizontalScrollbarVisibility);
        UpdateBar(_verticalBar, 1, VerticalScrollbarVisibility);

        var normalized = NormalizedPosition;
        // Compared once per frame, so several moves between two Ticks raise a single event.
        if (normalized != _lastReported)
        {
            bool first = float.IsNaN(_lastReported.X);
            _lastReported = normalized;
            if (!first) OnValueChanged.Invoke(normalized);
        }
    }

    private void Bind(ref Scrollbar field, Scrollbar bar, Action<float> listener)
    {
        // Detaches the old bar first, or it would go on moving this content after being replaced.
        if (field != null) field.OnValueChanged.RemoveListener(listener);
        field = bar;
        if (field != null) field.OnValueChanged.AddListener(listener);
    }

    private void OnHorizontalBar(float value) => SetNormalized(0, value);

    private void OnVerticalBar(float value) => SetNormalized(1, value);

    private void UpdateBar(Scrollbar bar, int axis, ScrollbarVisibility visibility)
    {
        if (bar == null) return;
        float content = _contentBounds.Size[axis];
        float view = _viewBounds.Size[axis];
        bool needed = content > view + 0.01f;
        // A permanent bar is left as it is; the others are shown only while the content overflows
        // the view.
        if (visibility != ScrollbarVisibility.Permanent && bar.SceneObject.ActiveSelf != needed) bar.SceneObject.SetActive(needed);
        // The handle's share of the bar: a view of 200 over content of 800 gives 0.25.
        bar.Size = content > 0f ? Mathf.Clamp01(view / content) : 1f;
        // Without notification, as the bar's listener would feed the clamped value back into
        // SetNormalized, cutting off the elastic stretch and the velocity.
        bar.SetValueWithoutNotify(Mathf.Clamp01(GetNormalized(axis)));
    }

    private void TickSnap(float dt)
    {
        int axis = PagingAxis;
        // Recomputed each frame, so the snap follows a change in content or view size.
        float target = PageToNormalized(_targetPage, PageCount);
        float current = GetNormalized(axis);
        // Closes a fixed share of the remaining gap per unit of time whatever the frame rate:
        // speed 12 at 1/60 s covers about 18 percent.
        float next = Mathf.LerpUnclamped(current, target, 1f - MathF.Exp(-PageSnapSpeed * dt));
        // An exponential approach never arrives by itself, so the last thousandth is set exactly.
        if (MathF.Abs(next - target) < 0.001f)
        {
            SetNormalized(axis, target);
            FinishSnap();
        }
        else SetNormalized(axis, next);
    }

    /// <summary>
    /// Settles the state before raising the event, so a listener may start another snap. Returning
    /// to the same page raises nothing.
    /// </summary>
    private void FinishSnap()
    {
        _snapping = false;
        if (CurrentPage == _targetPage) return;
        CurrentPage = _targetPage;
        OnPageChanged.Invoke(CurrentPage);
    }

    private float PageToNormalized(int page, int pages)
    {
        // With 5 pages, page 1 lies at 0.25, or at 0.75 when paging vertically. A single page
        // avoids the division by zero.
        float n = pages > 1 ? page / (float)(pages - 1) : 0f;
        return PagingAxis == 1 ? 1f - n : n;
    }

    private float GetNormalized(int axis)
    {
        if (Content == null) return 0f;
        UpdateBounds();
        float hidden = _contentBounds.Size[axis] - _viewBounds.Size[axis];
        // With nothing hidden there is no range to divide by, so the answer is 1 if the content
        // sits below or left of the view's minimum edge, else 0.
        if (hidden <= 1e-4f) return _viewBounds.Min[axis] > _contentBounds.Min[axis] + 1e-4f ? 1f : 0f;
        // View 0 to 200 and content -150 to 650 hide 600, giving 150 / 600 = 0.25. The result
        // isn't clamped: elastic overshoot shows as values below 0 or above 1.
        return (_viewBounds.Min[axis] - _contentBounds.Min[axis]) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null) return;
        UpdateBounds();
        float hidden = _contentBounds.Size[axis] - _viewBounds.Size[axis];
        // The inverse of GetNormalized: with 600 hidden and a view minimum of 0, a value of 0.5
        // places the content's minimum at -300.
        float targetMin = _viewBounds.Min[axis] - value * hidden;
        var position = Content.AnchoredPosition;
        // Takes one unit of anchored position as one unit in viewport space.
        float moved = position[axis] + targetMin - _contentBounds.Min[axis];
        // A negligible move returns here and leaves the velocity untouched.
        if (MathF.Abs(moved - position[axis]) < 1e-4f) return;
        position[axis] = moved;
        Content.AnchoredPosition = position;
        _velocity[axis] = 0f;
        UpdateBounds();
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        var current = Content.AnchoredPosition;
        // A locked axis keeps its current coordinate, whatever the caller worked out.
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current)
        {
            Content.AnchoredPosition = position;
            // Keeps the cached bounds in step with the content for later calculations in the same
            // frame.
            UpdateBounds();
        }
    }

    /// <summary>
    /// Returns the correction that closes the gap left at an edge if the content moved by delta, or
    /// zero when there is none. Needs fresh bounds.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        var vmin = _viewBounds.Min;
        var vmax = _viewBounds.Max;
        if (Horizontal)
        {
            // UpdateBounds makes the content at least as large as the view, so at most one of the
            // two edges can show a gap. View 0 to 200 and content -650 to 150 give an offset of
            // 50.
            if (min.X > vmin.X) offset.X = vmin.X - min.X;
            else if (max.X < vmax.X) offset.X = vmax.X - max.X;
        }
        if (Vertical)
        {
            if (max.Y < vmax.Y) offset.Y = vmax.Y - max.Y;
            else if (min.Y > vmin.Y) offset.Y = vmin.Y - min.Y;
        }
        return offset;
    }

    private void UpdateBounds()
    {
        var viewport = Viewport;
        _viewBounds = viewport.Rect;
        if (Content == null) return;
        var r = Content.Rect;
        var toWorld = Content.Transform.LocalToWorldMatrix;
        Matrix4x4.Invert(viewport.Transform.LocalToWorldMatrix, out var toView);
        // Vectors are multiplied from the left, so the content's matrix comes first: content to
        // world, then world to viewport.
        var m = toWorld * toView;
        // Two opposite corners are enough as long as the content isn't rotated against the
        // viewport; the Min and Abs below cope with mirrored scale.
        var a = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        var b = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        var min = new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        var size = new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        // Content smaller than the view behaves as if it were the view's size, kept around its pivot.
        var excess = _viewBounds.Size - size;
        var pivot = Content.Pivot;
        // An excess of 100 with pivot 0.5 adds 50 on each side; with a vertical pivot of 1 it all
        // goes below, which keeps short content at the top.
        if (excess.X > 0f) { min.X -= excess.X * pivot.X; size.X = _viewBounds.Width; }
        if (excess.Y > 0f) { min.Y -= excess.Y * pivot.Y; size.Y = _viewBounds.Height; }
        _contentBounds = new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>
    /// Dampens a pull past the edge: it grows ever more slowly and stays below the view size.
    /// Pulling 100 past the edge of a 200 view gives (1 - 1 / 1.275) * 200, about 43, with the sign
    /// of the pull.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize)
        => (1f - 1f / (MathF.Abs(overStretching) * 0.55f / MathF.Max(1f, viewSize) + 1f)) * viewSize * MathF.Sign(overStretching);

    private bool IsActive() => IsActiveAndEnabled;
}
