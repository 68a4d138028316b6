using Engine;

namespace Game.Scripts.Objects;

/// <summary>The river's end: a creature nobody bought floats in and is gone (back to its river for a later spawn).</summary>
public class ZubbinKiller : SceneComponent
{
    protected override void OnTriggerEnter(Collider other)
    {
        var zubbin = other.GetComponent<Zubbin>();
        // A bought creature hopping home past the end is on its way to a corral already holding it.
        if (zubbin == null || zubbin.CorralPoint != null) return;
        if (zubbin.River != null) zubbin.River.Release(zubbin);
        else Destroy(zubbin.SceneObject);
    }
}
