using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.Cosmetics.Skins;

/// <summary>A pet that bobs up and down beside its owner for as long as it is worn.</summary>
public class Pet : SceneComponent
{
    public float flightHeight = 0.3f;
    public float flightDuration = 1f;
    public Ease flightEase = Ease.InOutSine;
    public Vector3 startVector;
    public Vector3 endVector;
    public Tweener tweener;

    public bool Flying => tweener != null && tweener.IsActive();

    public void StartFly()
    {
        startVector = Transform.LocalPosition;
        endVector = startVector + new Vector3(0f, flightHeight, 0f);
        tweener = Transform.DoLocalMove(endVector, flightDuration).SetEase(flightEase).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDestroy()
    {
        if (tweener != null)
            tweener.Kill(true);
    }
}
