using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>Shows the head model of one character kind on a character.</summary>
public class HeadApplier : SceneComponent
{
    // Set by the character's template; every model starts inactive.
    internal SerializableDictionary<BodyType, SceneObject> _headModels = new();
    // A character wears one head of the many kinds at a time, so the template may leave how to make each
    // one instead: a kind's model is then made, under this root, the first time it is shown.
    internal Transform _headRoot;
    internal Func<Transform, BodyType, SceneObject> _makeHead;

    private SceneObject _currentHead;

    /// <summary>Raised when a head is shown; a weapon in the hand takes the head's colour on it.</summary>
    public event Action OnSetColor;

    public SceneObject CurrentHead => _currentHead;

    public BodyType CurrentBodyType { get; private set; }

    public void TurnOnHead(BodyType type)
    {
        CurrentBodyType = type;
        if (!_headModels.TryGetValue(type, out var head))
            head = MakeHead(type);
        if (head == null)
            return;
        // A character shows one head: a second call replaces the first head rather than adding to it.
        if (_currentHead != null && _currentHead != head)
            _currentHead.SetActive(false);
        _currentHead = head;
        head.SetActive(true);
        EventDispatch.Raise(OnSetColor, nameof(OnSetColor));
    }

    private SceneObject MakeHead(BodyType type)
    {
        if (_makeHead == null || _headRoot == null || !Enum.IsDefined(type))
            return null;
        var head = _makeHead(_headRoot, type);
        if (head != null)
            _headModels[type] = head;
        return head;
    }
}
