using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// Lets a twist through only when its first touch lies inside a UI rectangle (edges included). The zone is
/// measured once at start from the rectangle's world corners (screen pixels for screen-space UI) and is not
/// measured again if the layout changes.
/// </summary>
public class TwistScreenZoneGestureFilter : SceneComponent, IGestureFilter
{
    // Set by the scene data.
    internal RectTransform zoneTransform;

    private readonly Vector3[] corners = new Vector3[4];
    private IGestureService gestureService;
    private Vector2 center;
    private Vector2 extents;

    public bool IsValidGesture(Gesture gesture)
    {
        if (zoneTransform == null)
            return false;
        var offset = gesture.FirstTouch - center;
        return MathF.Abs(offset.X) <= extents.X && MathF.Abs(offset.Y) <= extents.Y;
    }

    protected override void Start()
    {
        gestureService = ServiceLocator.Get<IGestureService>();
        if (zoneTransform != null)
        {
            // A zone made this frame has not been laid out yet.
            UiSystem.Current.LayoutIfDirty();
            zoneTransform.GetWorldCorners(corners);
            var lowerLeft = new Vector2(corners[0].X, corners[0].Y);
            var upperRight = new Vector2(corners[2].X, corners[2].Y);
            center = (lowerLeft + upperRight) * 0.5f;
            extents = Vector2.Abs(upperRight - lowerLeft) * 0.5f;
        }
        if (gestureService == null)
        {
            Log.Warning("[Gestures] No gesture service for the zone filter '" + Name + "'");
            return;
        }
        gestureService.RegisterFilter(this);
    }

    protected override void OnDestroy()
    {
        if (gestureService != null)
            gestureService.UnRegisterFilter(this);
        gestureService = null;
    }
}
