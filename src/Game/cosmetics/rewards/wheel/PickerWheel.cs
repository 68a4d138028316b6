using System.Numerics;
using Engine;
using Engine.Tweening;

namespace BrantelFramework;

/// <summary>
/// The prize wheel: a circle of pieces, each with a reward and a chance weight. A spin picks a piece (the
/// player's first spins ever follow <see cref="randomList"/>, later ones a weighted draw), turns the wheel
/// whole turns for <see cref="spinDuration"/> seconds until that piece stands under the pointer, ticks as
/// pieces pass and grants the piece's reward when it stops. A piece with no chance is never granted while
/// any other piece has one.
/// </summary>
public class PickerWheel : SceneComponent
{
    public const string SpinCountKey = "ROULETTE_SPINNED";
    public const string AllZeroError = "You can't set all pieces chance to zero";

    public Template lineTemplate;
    public Transform linesParent;
    public Transform PickerWheelTransform;
    public Transform wheelCircle;
    public Template pieceTemplate;
    public Transform wheelPiecesParent;
    public VoidEventChannel onSpinStartEvent;
    public VoidEventChannel onSpinEndEvent;
    public AudioSource audioSource;
    public int spinDuration = 8;
    public float wheelSize = 1f;
    public WheelPiece[] wheelPieces = Array.Empty<WheelPiece>();
    public List<int> randomList = new();

    private bool _isSpinning;
    private float pieceAngle;
    private float halfPieceAngle;
    private double accumulatedWeight;
    private readonly Random random = new(GameRandom.Range(int.MinValue, int.MaxValue));
    private readonly List<int> nonZeroChancesIndices = new();

    private WheelPiece spinPiece;
    private float previousAngle;
    private float currentAngle;
    private bool onLine;
    private Tweener spinTween;
    private Action onTweenUpdate;
    private Action onTweenComplete;

    public bool IsSpinning => _isSpinning;

    public float PieceAngle => pieceAngle;

    /// <summary>The piece the running (or last) spin lands on.</summary>
    public WheelPiece SpinPiece => spinPiece;

    protected override void Awake() => Setup();

    public void Setup()
    {
        DestroyChildren(wheelPiecesParent);
        DestroyChildren(linesParent);
        accumulatedWeight = 0;
        nonZeroChancesIndices.Clear();
        int count = wheelPieces.Length;
        pieceAngle = count > 0 ? 360f / count : 0f;
        halfPieceAngle = pieceAngle * 0.5f;
        Generate();
        CalculateWeightsAndIndices();
        if (nonZeroChancesIndices.Count == 0)
            Log.Error(AllZeroError);
    }

    public void ResetWheel() => wheelCircle.LocalRotation = Quaternion.Identity;

    public int GetRandomPieceIndex()
    {
        var saver = GlobalData.Instance.Saver;
        int spun = saver.TryGetInt(SpinCountKey, out int n) ? n : 0;
        saver.SetInt(SpinCountKey, spun + 1);
        if (spun < randomList.Count)
        {
            int scripted = randomList[spun];
            if (scripted >= 0 && scripted < wheelPieces.Length)
                return scripted;
            Log.Warning("[PickerWheel] Scripted piece " + scripted + " is not on a wheel of " + wheelPieces.Length + " pieces: drawn by weight");
        }
        double r = random.NextDouble() * accumulatedWeight;
        return PieceAtWeight(r);
    }

    /// <summary>The first piece whose running weight reaches <paramref name="r"/>; 0 when none does.</summary>
    public int PieceAtWeight(double r)
    {
        for (int i = 0; i < wheelPieces.Length; i++)
        {
            if (wheelPieces[i]._weight >= r)
                return i;
        }
        return 0;
    }

    public void Spin()
    {
        if (_isSpinning)
            return;
        if (wheelPieces.Length == 0)
        {
            Log.Warning("[PickerWheel] A wheel without pieces does not spin");
            return;
        }
        _isSpinning = true;
        if (onSpinStartEvent != null)
            onSpinStartEvent.Invoke();

        int index = GetRandomPieceIndex();
        var piece = wheelPieces[index];
        if (piece.Chance == 0f && nonZeroChancesIndices.Count > 0)
        {
            index = nonZeroChancesIndices[random.Next(nonZeroChancesIndices.Count)];
            piece = wheelPieces[index];
        }
        spinPiece = piece;

        float a = (-pieceAngle * index) % 360f;
        var target = new Vector3(0f, 0f, -(a + 720f * spinDuration));
        previousAngle = currentAngle = wheelCircle.LocalEulerAngles.Z;
        onLine = false;
        onTweenUpdate ??= OnSpinUpdate;
        onTweenComplete ??= OnSpinComplete;
        // Numeric Euler angles keep the whole turns; the shortest way would turn half a turn at most.
        spinTween = wheelCircle.DoLocalRotate(target, spinDuration, RotateMode.FastBeyond360)
            .SetEase(Ease.InOutQuart)
            .OnUpdate(onTweenUpdate)
            .OnComplete(onTweenComplete)
            .SetLink(this);
    }

    protected override void OnDestroy()
    {
        if (spinTween != null && spinTween.IsActive())
            spinTween.Kill();
    }

    private void OnSpinUpdate()
    {
        if (MathF.Abs(previousAngle - currentAngle) >= halfPieceAngle)
        {
            if (onLine && audioSource != null && audioSource.Clip != null)
                audioSource.PlayOneShot(audioSource.Clip);
            previousAngle = currentAngle;
            onLine = !onLine;
        }
        currentAngle = wheelCircle.LocalEulerAngles.Z;
    }

    private void OnSpinComplete()
    {
        _isSpinning = false;
        spinTween = null;
        if (onSpinEndEvent != null)
            onSpinEndEvent.Invoke();
        spinPiece.reward.GiveReward();
        // The prize and the spin count reach the file together, so a restart neither loses the one nor replays the script.
        GlobalData.Instance.Saver.Save();
    }

    private void Generate()
    {
        for (int i = 0; i < wheelPieces.Length; i++)
            DrawPiece(i);
    }

    private void DrawPiece(int i)
    {
        var piece = Instantiate(pieceTemplate, wheelPiecesParent);
        piece.GetComponent<UIWheelPiece>().SetPiece(wheelPieces[i]);
        var line = Instantiate(lineTemplate, linesParent);
        line.Transform.LocalRotation = AboutPointer(halfPieceAngle + pieceAngle * i);
        piece.Transform.LocalRotation = AboutPointer(pieceAngle * i);
    }

    // The pieces go round clockwise, about the axis pointing out of the screen towards the viewer's back.
    private static Quaternion AboutPointer(float degrees) => Quaternion.CreateFromAxisAngle(new Vector3(0f, 0f, -1f), degrees * MathF.PI / 180f);

    private void CalculateWeightsAndIndices()
    {
        for (int i = 0; i < wheelPieces.Length; i++)
        {
            var piece = wheelPieces[i];
            accumulatedWeight += piece.Chance;
            piece._weight = accumulatedWeight;
            piece.Index = i;
            if (piece.Chance > 0f)
                nonZeroChancesIndices.Add(i);
        }
    }

    private static void DestroyChildren(Transform parent)
    {
        for (int i = parent.ChildCount - 1; i >= 0; i--)
            DestroyImmediate(parent.GetChild(i).SceneObject);
    }
}
