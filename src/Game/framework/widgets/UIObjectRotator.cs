/*
 * Drag events turn the target through a small state flag. OnBeginDrag sets it only when there is a
 * target, OnDrag rotates while it is set, and either the drag's end or the pointer's release
 * clears it.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>Turns a previewed 3D object about its vertical axis as the player drags across this UI element.</summary>
public class UIObjectRotator : SceneComponent, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    // Set by the scene data.
    public Transform targetTransform;
    public float sensitivity = 0.4f;
    public Vector3 defaultRotation;

    private Vector3 _rotation;
    private bool _isRotating;

    protected override void Start() => _rotation = Vector3.Zero;

    protected override void OnEnable()
    {
        // Each enable discards the turn left by earlier drags.
        if (targetTransform != null)
            targetTransform.LocalEulerAngles = defaultRotation;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (targetTransform != null)
            _isRotating = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_isRotating || targetTransform == null)
            return;
        // Assigned, not accumulated, because Rotate already adds to the current pose: a delta of
        // (10, 5) at 0.4 gives -6, while (10, -10) cancels to 0.
        _rotation.Y = sensitivity * -(eventData.Delta.X + eventData.Delta.Y);
        targetTransform.Rotate(_rotation);
    }

    public void OnEndDrag(PointerEventData eventData) => _isRotating = false;

    public void OnPointerUp(PointerEventData eventData) => _isRotating = false;
}
