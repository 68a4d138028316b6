using Engine;

namespace Game.Core;

/// <summary>
/// Switches parts of an object off while it is far from the camera: listed child objects are deactivated,
/// listed components and renderers disabled, and with <see cref="FullObjectCulling"/> the own object too.
/// It registers with <see cref="ObjectsCullingService"/> on its first frame and stays registered while
/// culled, so it comes back when the camera approaches. Lists are touched only when the state flips.
/// </summary>
public class ObjectCulling : SceneComponent
{
    // Set by the scene data.
    internal List<SceneObject> objects = new();
    internal List<SceneComponent> components = new();
    internal List<Renderer> renderers = new();

    private float cullDistance = 100f;
    private bool fullObjectCulling;
    private bool _isCulled;
    private ObjectsCullingService service;

    /// <summary>Distance from the camera at and beyond which the object is culled.</summary>
    public float CullDistance
    {
        get => cullDistance;
        set => cullDistance = value;
    }

    /// <summary>Also deactivate this component's own object while culled.</summary>
    public bool FullObjectCulling
    {
        get => fullObjectCulling;
        set => fullObjectCulling = value;
    }

    public bool IsCulled => _isCulled;

    public void SetCulled(bool isCulled)
    {
        if (isCulled == _isCulled)
            return;
        bool visible = !isCulled;
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i] == null)
                WarnNull("objects list");
            else
                objects[i].SetActive(visible);
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] == null)
                WarnNull("components list");
            else
                components[i].Enabled = visible;
        }
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] == null)
                WarnNull("renderers list");
            else
                renderers[i].Enabled = visible;
        }
        if (fullObjectCulling)
            SceneObject.SetActive(visible);
        _isCulled = isCulled;
    }

    protected override void Start()
    {
        service = ServiceLocator.Get<ObjectsCullingService>();
        if (service == null)
        {
            Log.Warning("[ObjectCulling] No culling service for '" + Name + "'; it stays visible");
            return;
        }
        service.Register(this);
    }

    protected override void OnDestroy()
    {
        if (service != null)
            service.Unregister(this);
        service = null;
    }

    private void WarnNull(string list)
        => Log.Warning("[ObjectCulling] Null entry in " + list + " on '" + Name + "'. Clean up the Inspector reference.");
}
