/*
 * Builds one endless tween sequence in Start that carries the object from pointA to pointB and
 * back, with a pause and a sound for each leg, and kills it in OnDestroy.
 */
using Engine;
using Engine.Tweening;

namespace Game.Gameplay.World;

/// <summary>Level decoration that travels between two points for ever, resting at each end.</summary>
public class PingPongMover : SceneComponent
{
    private const float SoundDelay = 0.1f;

    public Transform pointA;
    public Transform pointB;
    public float moveDuration = 2f;
    public float waitAtPoint = 0.5f;
    public Ease easeType = Ease.InOutSine;
    public AudioSource effectSound;
    private Sequence sequence;

    protected override void Start()
    {
        if (pointA == null || pointB == null)
            return;
        // Both points are read once, here and while the sequence is built, so moving them later
        // does not change the path. With either one missing the object stays where the level put
        // it.
        Transform.Position = pointA.Position;
        Action playSound = PlaySound;
        sequence = Tween.Sequence();
        sequence.InsertCallback(SoundDelay, playSound)
            .Append(Transform.DoMove(pointB.Position, moveDuration))
            .AppendInterval(waitAtPoint)
            .AppendCallback(playSound)
            .Append(Transform.DoMove(pointA.Position, moveDuration))
            .AppendInterval(waitAtPoint);
        sequence.SetEase(easeType).SetLoops(-1, LoopType.Restart).SetLink(this);
    }

    protected override void OnDestroy()
    {
        if (sequence != null)
            sequence.Kill();
        sequence = null;
    }

    private void PlaySound()
    {
        if (effectSound != null)
            effectSound.Play();
    }
}
