using Engine;

namespace Game.Scripts.Objects;

/// <summary>The river's end: a creature nobody bought floats in and is gone.</summary>
public class ZubbinKiller : SceneComponent
{
    protected override void OnTriggerEnter(Collider other)
    {
        var zubbin = other.GetComponent<Zubbin>();
        if (zubbin != null) Destroy(zubbin.SceneObject);
    }
}
