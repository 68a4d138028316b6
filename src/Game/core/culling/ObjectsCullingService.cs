using System.Numerics;
using Engine;

namespace Game.Core;

/// <summary>
/// Distance culling: once per frame every registered <see cref="ObjectCulling"/> is culled when it is at
/// least its <see cref="ObjectCulling.CullDistance"/> away from the main camera, else shown.
/// The camera is looked up when the service has none that is alive and enabled (the start-up scene has
/// no camera, and each level brings its own); without one the check waits and nothing changes.
/// </summary>
public class ObjectsCullingService : IUpdatable
{
    private readonly List<ObjectCulling> _objects = new();
    private Camera _mainCam;

    public ObjectsCullingService()
    {
        _mainCam = Camera.Main;
    }

    public bool IsAlive => true;

    /// <summary>The camera distances are measured from (null while there is none).</summary>
    public Camera MainCamera => LiveCamera();

    public int Count => _objects.Count;

    public void Register(ObjectCulling objectCulling)
    {
        if (_objects.Contains(objectCulling))
            throw new InvalidOperationException("Object already registered");
        _objects.Add(objectCulling);
    }

    public void Unregister(ObjectCulling objectCulling) => _objects.Remove(objectCulling);

    public void UpdateLocal()
    {
        var cam = LiveCamera();
        if (cam == null)
            return;
        var camPosition = cam.Transform.Position;
        for (int i = 0; i < _objects.Count; i++)
        {
            var culling = _objects[i];
            if (culling == null)
                continue;
            try
            {
                float distance = Vector3.Distance(camPosition, culling.Transform.Position);
                culling.SetCulled(distance >= culling.CullDistance);
            }
            catch (Exception e)
            {
                Log.Exception(e, "[ObjectCulling] " + culling.Name);
            }
        }
    }

    private Camera LiveCamera()
    {
        if (_mainCam == null || !_mainCam.IsActiveAndEnabled)
            _mainCam = Camera.Main;
        return _mainCam;
    }
}
