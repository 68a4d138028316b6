using System.Numerics;
using Engine;
using Game.Core;
using Game.Services;

namespace Game.Gameplay.Player;

/// <summary>
/// The five-slot body of the player or of a bot. A slot takes a part of any kind; a slot holding a part of
/// the body's own kind is "fittable", and a body whose five slots are fittable is complete. Attaching to an
/// occupied slot first drops the worn part. The body stands as tall as its filled slots allow and raises
/// the events the HUD, the tutorial, quests, the score and analytics hang on.
/// </summary>
public class Body : SceneComponent
{
    public const int PartsCount = 5;
    public const string AllPartsCollectedEvent = "All Parts Collected";

    // Set by the character's template: one slot per part type, then the model's pose per height level.
    internal SerializableDictionary<PartType, BodyPartPlace> bodyPartPlaces = new();
    internal SerializableDictionary<HeightLevel, Vector3> offsets = new();
    internal SerializableDictionary<HeightLevel, float> trailsOffsets = new();
    internal Transform headBoneTransform;
    internal Transform mainBoneTransform;
    internal Transform rootBoneTransform;
    internal Transform rootModel;
    internal Animator animator;
    internal Trails trails;

    private readonly SerializableDictionary<PartType, BodyPartPlace> _botCollectedParts = new(PartsCount);
    private readonly List<PartType> _placedScratch = new(PartsCount);
    // The slots being emptied, copied first: a drop changes the maps walked.
    private readonly List<PartType> _dropScratch = new(PartsCount);
    private readonly ListenerList<Dictionary<PartType, BodyPartPlace>> _bodyPartsChanged = new();
    private HeightLevel _currentHeight;
    private bool allPartsCollectedFirstTime = true;
    private int correctCollectedPartsCount;
    private bool _isCanDropBody = true;
    private Vector3 _headBonePosition;
    private Vector3 _mainBonePosition;
    private Quaternion _mainBoneRotation = Quaternion.Identity;
    private Vector3 _rootBonePosition;
    private Quaternion _rootBoneRotation = Quaternion.Identity;

    public event Action<Body, BodyPart> BodyPartAttached;
    public event Action<Body, BodyPart> BodyPartDropped;
    public event Action OnAllBodyCollection;
    public event Action OnDropPart;
    public event Action OnSetPart;
    public event Action OnSetColor;
    /// <summary>(number of slots, new highest number of fittable slots).</summary>
    public event Action<int, int> CollectProgressChanged;
    /// <summary>The slots that hold a part, keyed by their type.</summary>
    /// <remarks>Every part on the ground listens to the player's body and leaves when taken, so unsubscribing must stay cheap.</remarks>
    public event Action<Dictionary<PartType, BodyPartPlace>> BodyPartsChanged
    {
        add => _bodyPartsChanged.Add(value);
        remove => _bodyPartsChanged.Remove(value);
    }

    public IReadOnlyDictionary<PartType, BodyPartPlace> BodyPartPlaces => bodyPartPlaces;

    /// <summary>The body's own character kind.</summary>
    public BodyType BodyType { get; internal set; }

    public HeightLevel CurrentHeight => _currentHeight;

    /// <summary>Whether a random part may be knocked off.</summary>
    public bool IsCanDropBody => _isCanDropBody;

    /// <summary>The highest number of fittable slots this body has had.</summary>
    public int CorrectCollectedPartsCount => correctCollectedPartsCount;

    protected override void Awake()
    {
        SaveIdlePose();
        RecalculateHeight();
    }

    public void Construct(GameFactory gameFactory, BodyColorStaticData colorStaticData, BodyType playerBodyType)
    {
        BodyType = playerBodyType;
        EventDispatch.Raise(OnSetColor, nameof(OnSetColor));
        foreach (var place in bodyPartPlaces.Values)
            place.Construct(gameFactory, colorStaticData, this, playerBodyType, gameFactory.CreateBodyPartMaterial(this));
    }

    public void AttachBodyPart(BodyPart part, bool isPlayer, bool isInit)
    {
        if (isPlayer)
            AttachPlayerBodyPart(part, false);
        else
            AttachBotBodyPart(part, isInit);
    }

    /// <summary>The player's pick-up (and a bot's random starting parts); <paramref name="isInit"/> changes nothing here.</summary>
    public void AttachPlayerBodyPart(BodyPart part, bool isInit)
    {
        var slot = bodyPartPlaces[part.PartType];
        if (slot.IsPlaced)
            DropPlayerBodyPart(part.PartType, false);
        slot.Attach(part);
        AfterAttach(slot, part);
        // The first completion is checked again to report it once; that check announces the completion a
        // second time, which listeners of the event see on this attach only.
        if (allPartsCollectedFirstTime && IsAllCollected())
        {
            allPartsCollectedFirstTime = false;
            var analytics = ServiceLocator.Get<GameAnalyticService>();
            if (analytics != null)
                analytics.NewDesignEvent(AllPartsCollectedEvent);
        }
    }

    /// <summary>A bot picking a part from the ground (remembered, so that it drops it when it dies) or getting its first part.</summary>
    public void AttachBotBodyPart(BodyPart part, bool isInit)
    {
        if (bodyPartPlaces[part.PartType].IsPlaced)
            DropPlayerBodyPart(part.PartType, false);
        var slot = bodyPartPlaces[part.PartType];
        slot.Attach(part);
        if (!isInit)
            _botCollectedParts.TryAdd(part.PartType, slot);
        AfterAttach(slot, part);
    }

    public void DropBodyPart(PartType type, bool isTutorial, bool isPlayer)
    {
        if (isPlayer)
            DropPlayerBodyPart(type, isTutorial);
        else
            DropBotBodyPart(type, isTutorial);
    }

    public void DropPlayerBodyPart(PartType type, bool isTutorial)
    {
        var slot = bodyPartPlaces[type];
        if (!slot.IsPlaced)
            return;
        DropSlot(slot, isTutorial);
    }

    /// <summary>The tolerant drop of bots: a slot missing from the body is no error.</summary>
    public void DropBotBodyPart(PartType type, bool isTutorial)
    {
        BodyPartPlace slot;
        if (_botCollectedParts.TryGetValue(type, out slot))
            _botCollectedParts.Remove(type);
        else if (!bodyPartPlaces.TryGetValue(type, out slot))
            slot = null;
        if (slot == null || !slot.IsPlaced)
            return;
        DropSlot(slot, isTutorial);
    }

    public void DropAllParts()
    {
        _dropScratch.Clear();
        _dropScratch.AddRange(bodyPartPlaces.Keys);
        for (int i = 0; i < _dropScratch.Count; i++)
            DropPlayerBodyPart(_dropScratch[i], false);
        EventDispatch.Raise(OnDropPart, nameof(OnDropPart));
    }

    /// <summary>What a dying bot gives back: only the parts it picked up, never its starting parts.</summary>
    public void DropAllBotCollectedParts()
    {
        _dropScratch.Clear();
        foreach (var pair in _botCollectedParts)
            _dropScratch.Add(pair.Key);
        for (int i = 0; i < _dropScratch.Count; i++)
            DropBotBodyPart(_dropScratch[i], false);
        _botCollectedParts.Clear();
    }

    public void DropRandomPart()
    {
        if (!_isCanDropBody)
            return;
        _placedScratch.Clear();
        foreach (var pair in bodyPartPlaces)
        {
            if (pair.Value.IsPlaced)
                _placedScratch.Add(pair.Key);
        }
        if (_placedScratch.Count == 0)
            return;
        DropPlayerBodyPart(_placedScratch[GameRandom.Range(0, _placedScratch.Count)], false);
    }

    public void SetCanDropDetails(bool isCanDrop) => _isCanDropBody = isCanDrop;

    public bool IsPartPlaced(PartType type) => bodyPartPlaces[type].IsPlaced;

    public bool IsHaveBodyPart(PartType type) => bodyPartPlaces.TryGetValue(type, out var slot) && slot.IsPlaced;

    public List<PartType> GetAllMissedParts()
    {
        var missed = new List<PartType>(PartsCount);
        foreach (var pair in bodyPartPlaces)
        {
            if (!pair.Value.IsPlaced)
                missed.Add(pair.Key);
        }
        return missed;
    }

    /// <summary>Every slot holds a part of the body's own kind.</summary>
    public bool IsAllPartsCollected()
    {
        foreach (var place in bodyPartPlaces.Values)
        {
            if (!place.IsFittablePlaced())
                return false;
        }
        return true;
    }

    /// <summary>The same test as <see cref="IsAllPartsCollected"/>; a complete body also raises <see cref="OnAllBodyCollection"/>.</summary>
    public bool IsAllCollected()
    {
        if (!IsAllPartsCollected())
            return false;
        EventDispatch.Raise(OnAllBodyCollection, nameof(OnAllBodyCollection));
        return true;
    }

    /// <summary>Every slot holds a part, of any kind.</summary>
    public bool IsAllPartsPlaced()
    {
        foreach (var place in bodyPartPlaces.Values)
        {
            if (place == null || !place.IsPlaced)
                return false;
        }
        return true;
    }

    /// <summary>Fittable slots out of five.</summary>
    public float CollectedRatio() => CountFittable() / (float)PartsCount;

    /// <summary>How far a seat lowers a standing body: only a body on legs sits down.</summary>
    public Vector3 GetSittingOffset() => _currentHeight == HeightLevel.FullWithLeg ? Offset(HeightLevel.Body) : Vector3.Zero;

    public void RecalculateHeight()
    {
        HeightLevel height;
        if (IsHaveBodyPart(PartType.LeftLeg) || IsHaveBodyPart(PartType.RightLeg))
            height = HeightLevel.FullWithLeg;
        else if (IsHaveBodyPart(PartType.LeftHand) || IsHaveBodyPart(PartType.RightHand))
            height = HeightLevel.Arm;
        else if (IsHaveBodyPart(PartType.Body))
            height = HeightLevel.Body;
        else
            height = HeightLevel.Head;

        _currentHeight = height;
        SetOffset(Offset(height));
        if (trails != null && trailsOffsets.TryGetValue(height, out var trailHeight))
            trails.SetOffset(trailHeight);

        // Without limbs nothing walks: the pose holds still.
        bool animated = height == HeightLevel.FullWithLeg || height == HeightLevel.Arm;
        if (animator != null)
            animator.Enabled = animated;
        if (!animated)
            RestoreIdlePos();
    }

    /// <summary>Places the root model (its local position).</summary>
    public void SetOffset(Vector3 offset)
    {
        if (rootModel != null)
            rootModel.LocalPosition = offset;
    }

    public void RestoreIdlePos()
    {
        if (headBoneTransform != null)
        {
            headBoneTransform.LocalPosition = _headBonePosition;
            headBoneTransform.LocalRotation = Quaternion.Identity;
        }
        if (mainBoneTransform != null)
        {
            mainBoneTransform.LocalPosition = _mainBonePosition;
            mainBoneTransform.LocalRotation = _mainBoneRotation;
        }
        if (rootBoneTransform != null)
        {
            rootBoneTransform.LocalPosition = _rootBonePosition;
            rootBoneTransform.LocalRotation = _rootBoneRotation;
        }
    }

    private void AfterAttach(BodyPartPlace slot, BodyPart part)
    {
        if (slot.IsFittablePlaced())
            SendCorrectCollectedPart();
        EventDispatch.Raise(BodyPartAttached, this, part, nameof(BodyPartAttached));
        RecalculateHeight();
        RaiseBodyPartsChanged();
        IsAllCollected();
        EventDispatch.Raise(OnSetPart, nameof(OnSetPart));
    }

    private void DropSlot(BodyPartPlace slot, bool isTutorial)
    {
        EventDispatch.Raise(BodyPartDropped, this, slot.AttachedPart, nameof(BodyPartDropped));
        if (isTutorial)
            slot.DropTutorialParts();
        else
            slot.Drop();
        RecalculateHeight();
        EventDispatch.Raise(OnDropPart, nameof(OnDropPart));
        RaiseBodyPartsChanged();
    }

    // Drops never lower the stored count, so only a new high-water mark is reported.
    private void SendCorrectCollectedPart()
    {
        int count = CountFittable();
        if (count <= correctCollectedPartsCount)
            return;
        correctCollectedPartsCount = count;
        EventDispatch.Raise(CollectProgressChanged, bodyPartPlaces.Count, count, nameof(CollectProgressChanged));
    }

    private void RaiseBodyPartsChanged()
    {
        if (_bodyPartsChanged.Count == 0)
            return;
        var placed = new Dictionary<PartType, BodyPartPlace>(PartsCount);
        foreach (var pair in bodyPartPlaces)
        {
            if (pair.Value.IsPlaced)
                placed[pair.Key] = pair.Value;
        }
        _bodyPartsChanged.Raise(placed, nameof(BodyPartsChanged));
    }

    private int CountFittable()
    {
        int count = 0;
        foreach (var place in bodyPartPlaces.Values)
        {
            if (place.IsFittablePlaced())
                count++;
        }
        return count;
    }

    private Vector3 Offset(HeightLevel height) => offsets.TryGetValue(height, out var offset) ? offset : Vector3.Zero;

    private void SaveIdlePose()
    {
        if (headBoneTransform != null)
            _headBonePosition = headBoneTransform.LocalPosition;
        if (mainBoneTransform != null)
        {
            _mainBonePosition = mainBoneTransform.LocalPosition;
            _mainBoneRotation = mainBoneTransform.LocalRotation;
        }
        if (rootBoneTransform != null)
        {
            _rootBonePosition = rootBoneTransform.LocalPosition;
            _rootBoneRotation = rootBoneTransform.LocalRotation;
        }
    }
}
