/*
 * Keeps one line of text that reaches its field only through SetText, whether typed, pasted in by
 * Append or assigned in code. SetText filters the value, stores it, refreshes the label and
 * placeholder and then raises OnValueChanged if asked to. Update reads keys only while the field
 * is focused; a left click gives focus, and DeactivateInputField takes it away and raises
 * OnEndEdit.
 */
using System.Text;

namespace Engine.UI;

/// <summary>
/// An editable line of text. A click focuses it; while focused, typed keys edit it, Return submits
/// and a press elsewhere ends the edit. Characters the content type refuses are dropped, also from
/// text set in code.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    /// <summary>
    /// The index in this array is the letter's place in the alphabet, which Update uses to form the
    /// character.
    /// </summary>
    private static readonly KeyCode[] Letters = BuildRange(KeyCode.A, KeyCode.Z);
    private static readonly KeyCode[] Digits = BuildRange(KeyCode.Alpha0, KeyCode.Alpha9);

    /// <summary>
    /// Scratch space for Filter, reused to avoid a new builder per keystroke.
    /// </summary>
    private readonly StringBuilder _buffer = new();
    private string _text = string.Empty;
    private Label _textComponent;
    private Graphic _placeholder;
    private ContentType _contentType;
    private int _characterLimit;

    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised when an edit ends (submitted or left).</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Raised when Return is pressed while focused (or <see cref="Submit"/> is called).</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    public Label TextComponent { get => _textComponent; set { _textComponent = value; Show(); } }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic Placeholder { get => _placeholder; set { _placeholder = value; Show(); } }

    /// <summary>
    /// Assigning Text filters the existing text again: "12a" becomes "12" under IntegerNumber and
    /// raises OnValueChanged. Show is called as well because masking can change while the text
    /// doesn't.
    /// </summary>
    public ContentType ContentType { get => _contentType; set { _contentType = value; Text = _text; Show(); } }

    /// <summary>Maximum number of characters; 0 for none.</summary>
    public int CharacterLimit { get => _characterLimit; set { _characterLimit = Math.Max(0, value); Text = _text; } }

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    /// <summary>
    /// Filters and redraws like the Text setter, but raises no event.
    /// </summary>
    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public void ActivateInputField()
    {
        if (!IsActive() || !IsInteractable()) return;
        IsFocused = true;
    }

    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        // Cleared before the event, so a listener that ends the edit again returns early instead
        // of raising OnEndEdit twice.
        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    /// <summary>Submits the current text as Return does.</summary>
    public void Submit()
    {
        // OnSubmit comes before OnEndEdit, and the latter follows only if the field was focused.
        OnSubmit.Invoke(_text);
        DeactivateInputField();
    }

    /// <summary>Types characters as the keyboard would (refused ones are dropped).</summary>
    public void Append(string characters)
    {
        if (string.IsNullOrEmpty(characters)) return;
        SetText(_text + characters, true);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) ActivateInputField();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        // Drops focus directly, so disabling the field raises no OnEndEdit.
        IsFocused = false;
        base.OnDisable();
    }

    protected override void Update()
    {
        if (!IsFocused) return;
        if (Input.GetMouseButtonDown(0))
        {
            var pressed = UiSystem.Current.Pointer.Data.PointerPress;
            // A press on this field's own object keeps the focus; any other ends the edit and
            // ignores the frame's remaining keys.
            if (pressed != SceneObject) { DeactivateInputField(); return; }
        }
        if (Input.GetKeyDown(KeyCode.Return)) { Submit(); return; }
        if (Input.GetKeyDown(KeyCode.Escape)) { DeactivateInputField(); return; }
        if (Input.GetKeyDown(KeyCode.Backspace) && _text.Length > 0) SetText(_text.Substring(0, _text.Length - 1), true);
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        for (int i = 0; i < Digits.Length; i++)
            if (Input.GetKeyDown(Digits[i])) Append(((char)('0' + i)).ToString());
        // Index 2 gives 'c', or 'C' with shift. Each key goes through Append, so the content type
        // and limit still decide.
        for (int i = 0; i < Letters.Length; i++)
            if (Input.GetKeyDown(Letters[i])) Append(((char)((shift ? 'A' : 'a') + i)).ToString());
        if (Input.GetKeyDown(KeyCode.Space)) Append(" ");
        if (Input.GetKeyDown(KeyCode.Minus)) Append("-");
        if (Input.GetKeyDown(KeyCode.Period)) Append(".");
    }

    private void SetText(string value, bool notify)
    {
        var filtered = Filter(value ?? string.Empty);
        // An unchanged result stops here, which also ends the recursion when a listener assigns
        // the same text again.
        if (filtered == _text) return;
        // Stored and shown before the event, so listeners that read Text see the new value.
        _text = filtered;
        Show();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private string Filter(string value)
    {
        _buffer.Clear();
        for (int i = 0; i < value.Length; i++)
        {
            // The limit counts kept characters, not those read: "a1b2" as IntegerNumber with limit
            // 2 gives "12".
            if (_characterLimit > 0 && _buffer.Length >= _characterLimit) break;
            char c = value[i];
            if (Accepts(c, _buffer)) _buffer.Append(c);
        }
        return _buffer.ToString();
    }

    /// <summary>
    /// Judges a character by what was kept before it, so "x-5" yields "-5" as an integer, and
    /// "1-2.5.0" yields "12.50" as a decimal. Standard and Password refuse only line breaks.
    /// </summary>
    private bool Accepts(char c, StringBuilder before) => _contentType switch
    {
        ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && before.Length == 0),
        ContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && before.Length == 0) || (c == '.' && before.ToString().IndexOf('.') < 0),
        ContentType.Pin => char.IsAsciiDigit(c),
        ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
        _ => c != '\n' && c != '\r',
    };

    /// <summary>
    /// Masks only what the label displays; the stored text and the events carry the real
    /// characters. Either component may be unset.
    /// </summary>
    private void Show()
    {
        if (_textComponent != null)
            _textComponent.Text = _contentType is ContentType.Password or ContentType.Pin ? new string('*', _text.Length) : _text;
        if (_placeholder != null) _placeholder.Enabled = _text.Length == 0;
    }

    /// <summary>
    /// Both ends are included. Needs first to be no greater than last and the key codes between
    /// them to be consecutive.
    /// </summary>
    private static KeyCode[] BuildRange(KeyCode first, KeyCode last)
    {
        var keys = new KeyCode[last - first + 1];
        for (int i = 0; i < keys.Length; i++) keys[i] = first + i;
        return keys;
    }
}
