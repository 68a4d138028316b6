using System.Text;
using Engine;
using Engine.UI;

namespace Game.Gameplay.World;

/// <summary>
/// Turns a tap on the screen into the use of a prop below this object: the tap's ray, up to
/// <see cref="MaxDistance"/> long, must land on a prop of the interact layer that may be used now.
/// A tap on the interface is the interface's, never the prop's behind it.
/// </summary>
public class InteractionInput : SceneComponent
{
    public const float MaxDistance = 100f;

    public Camera mainCamera;
    public LayerMask interactLayer;
    public readonly UiEvent OnClick = new();
    public readonly UiEvent OnUp = new();

    private readonly List<RaycastResult> _uiHits = new();

    protected override void Start()
    {
        mainCamera = Camera.Main;
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
            TryInteract();
        if (Input.GetMouseButtonUp(0))
            OnUp.Invoke();
    }

    private void TryInteract()
    {
        if (IsPointerOverUI())
            return;
        // The round's camera rig may come after the level that holds the props.
        if (mainCamera == null)
            mainCamera = Camera.Main;
        if (mainCamera == null)
            return;
        var ray = mainCamera.ScreenPointToRay(Input.MousePosition);
        if (!Physics.Raycast(ray, out var hit, MaxDistance, interactLayer))
            return;
        var prop = hit.Collider.SceneObject.GetComponentInParent<InteractableObject>();
        if (prop == null || !hit.Collider.Transform.IsChildOf(Transform) || !prop.CanInteract)
            return;
        Log.Info("[InteractionInput] Interact");
        prop.Interact();
        OnClick.Invoke();
    }

    /// <summary>Whether interface elements lie under the pointer; logs each one and what makes it block the tap.</summary>
    public bool IsPointerOverUI()
    {
        Log.Info("=== КЛІК ПО 3D ОБ'ЄКТУ ===");
        if (!EngineWorld.HasCurrent)
            return false;
        UiSystem.Current.Raycaster.RaycastAll(Input.MousePosition, _uiHits);
        if (_uiHits.Count == 0)
        {
            Log.Info("✅ НІЯКОГО UI — робимо raycast по 3D об'єкту!");
            return false;
        }
        Log.Info(string.Format("ЗНАЙДЕНО {0} UI елементів, які БЛОКУЮТЬ 3D:", _uiHits.Count));
        for (int i = 0; i < _uiHits.Count; i++)
        {
            var result = _uiHits[i];
            var element = result.SceneObject;
            var image = element == null ? null : element.GetComponent<Image>();
            var entry = new StringBuilder()
                .Append("- ").Append(element == null ? "" : element.Name)
                .Append(" (Canvas: ").Append(result.Canvas == null ? "" : result.Canvas.SceneObject.Name).Append(')').Append('\n')
                .Append("  Layer: ").Append(element == null ? "" : LayerMask.LayerToName(element.Layer)).Append('\n')
                .Append(string.Format("  Sorting Order: {0}", result.SortingOrder)).Append('\n')
                .Append(string.Format("  Raycast Target: {0}", image != null && image.RaycastTarget));
            Log.Info(entry.ToString());
        }
        return true;
    }
}
