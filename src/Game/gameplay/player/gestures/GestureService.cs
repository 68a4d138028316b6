using System.Numerics;
using Engine;

namespace Game.Gameplay.Player;

/// <summary>
/// Recognises the two-finger twist from the change of the finger distance within one frame: a change
/// above the threshold (strictly) is a twist out when the fingers spread, a twist in when they close.
/// On the desktop either Control key with the mouse wheel stands in for two fingers.
/// </summary>
public class GestureService : IGestureService
{
    private const float WheelDeadZone = 0.1f;

    private readonly float twistThreshold;
    private readonly List<IGestureFilter> filters = new(3);

    public GestureService(float twistThreshold)
    {
        this.twistThreshold = twistThreshold;
    }

    public event Action<Gesture> OnTwistGestureDetected;

    public bool IsAlive => true;

    public void RegisterFilter(IGestureFilter filter)
    {
        if (filter != null && !filters.Contains(filter))
            filters.Add(filter);
    }

    public void UnRegisterFilter(IGestureFilter filter) => filters.Remove(filter);

    public void UpdateLocal()
    {
        DetectTwist();
        DetectDebugTwist();
    }

    private void DetectTwist()
    {
        if (Input.TouchCount != 2)
            return;
        var first = Input.GetTouch(0);
        var second = Input.GetTouch(1);
        float current = Vector2.Distance(first.Position, second.Position);
        float previous = Vector2.Distance(first.Position - first.DeltaPosition, second.Position - second.DeltaPosition);
        float delta = current - previous;
        if (MathF.Abs(delta) <= twistThreshold)
            return;
        var type = delta > 0f ? GestureType.TwistOut : GestureType.TwistIn;
        DetectGesture(new Gesture(type, first.Position, second.Position, (first.Position + second.Position) * 0.5f, Vector2.Zero, delta));
    }

    private void DetectDebugTwist()
    {
        if (!Input.GetKey(KeyCode.LeftControl) && !Input.GetKey(KeyCode.RightControl))
            return;
        float wheel = Input.MouseScrollDelta.Y;
        if (wheel <= WheelDeadZone && wheel >= -WheelDeadZone)
            return;
        var type = wheel > 0f ? GestureType.TwistOut : GestureType.TwistIn;
        var mouse = Input.MousePosition;
        DetectGesture(new Gesture(type, mouse, mouse, Vector2.Zero, Vector2.Zero, wheel));
    }

    private void DetectGesture(Gesture gesture)
    {
        for (int i = 0; i < filters.Count; i++)
        {
            if (!filters[i].IsValidGesture(gesture))
                return;
        }
        var handlers = OnTwistGestureDetected;
        if (handlers == null)
            return;
        if (handlers.HasSingleTarget)
        {
            Deliver(handlers, gesture);
            return;
        }
        // Each subscriber on its own, so one that fails does not keep the gesture from the others.
        foreach (Action<Gesture> handler in handlers.GetInvocationList())
            Deliver(handler, gesture);
    }

    private static void Deliver(Action<Gesture> handler, Gesture gesture)
    {
        try
        {
            handler(gesture);
        }
        catch (Exception e)
        {
            Log.Exception(e, nameof(GestureService));
        }
    }
}
