using System.Numerics;
using System.Text;

namespace Engine.UI;

/// <summary>
/// A text label: a string drawn in the rectangle with a size, colour, alignment, wrapping, best fit
/// between two sizes and a small rich-text subset (&lt;b&gt;, &lt;i&gt;, &lt;color=…&gt;, &lt;size=…&gt;).
/// The laid-out lines are rebuilt only when the text, its style or the rectangle's size changes.
/// </summary>
public class Label : Graphic, ILayoutElement
{
    private readonly StringBuilder _plain = new();
    private readonly List<StyledSpan> _spans = new();
    private readonly TextLayout _layout = new();
    private string _text = string.Empty;
    private Font _font = Font.Default;
    private int _fontSize = 14;
    private FontStyle _fontStyle;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    private float _lineSpacing = 1f;
    private bool _richText = true;
    private bool _bestFit;
    private int _minSize = 10;
    private int _maxSize = 40;
    private bool _dirty = true;
    private Vector2 _builtFor;
    private int _version = 1;
    private int _preferredVersion;
    private float _preferredWidth;
    private float _preferredHeight;
    private float _preferredHeightFor = float.NaN;

    public string Text { get => _text; set => Set(ref _text, value ?? string.Empty); }

    public Font Font { get => _font; set => Set(ref _font, value ?? Font.Default); }

    public int FontSize { get => _fontSize; set => Set(ref _fontSize, Math.Max(0, value)); }

    public FontStyle FontStyle { get => _fontStyle; set => Set(ref _fontStyle, value); }

    public TextAnchor Alignment { get => _alignment; set => Set(ref _alignment, value); }

    public HorizontalWrapMode HorizontalOverflow { get => _horizontalOverflow; set => Set(ref _horizontalOverflow, value); }

    public VerticalWrapMode VerticalOverflow { get => _verticalOverflow; set => Set(ref _verticalOverflow, value); }

    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    public bool SupportRichText { get => _richText; set => Set(ref _richText, value); }

    /// <summary>Picks the largest whole size between the two bounds at which the text fits the rectangle.</summary>
    public bool ResizeTextForBestFit { get => _bestFit; set => Set(ref _bestFit, value); }

    public int ResizeTextMinSize { get => _minSize; set => Set(ref _minSize, value); }

    public int ResizeTextMaxSize { get => _maxSize; set => Set(ref _maxSize, value); }

    /// <summary>The lines as drawn now (rebuilt first when something changed).</summary>
    public TextLayout Layout
    {
        get
        {
            Rebuild();
            return _layout;
        }
    }

    /// <summary>Width of the text on unwrapped lines at the font size.</summary>
    public float PreferredWidth
    {
        get
        {
            if (_preferredVersion != _version)
            {
                _preferredWidth = Measure(_fontSize, new Vector2(float.PositiveInfinity, float.PositiveInfinity), false).X;
                _preferredHeightFor = float.NaN;
                _preferredVersion = _version;
            }
            return _preferredWidth;
        }
    }

    /// <summary>Height of the text wrapped to the current width at the font size.</summary>
    public float PreferredHeight
    {
        get
        {
            float width = RectTransform.Size.X;
            _ = PreferredWidth;
            if (!(_preferredHeightFor == width))
            {
                _preferredHeight = Measure(_fontSize, new Vector2(width, float.PositiveInfinity), _horizontalOverflow == HorizontalWrapMode.Wrap).Y;
                _preferredHeightFor = width;
            }
            return _preferredHeight;
        }
    }

    float ILayoutElement.MinWidth => 0f;
    float ILayoutElement.MinHeight => 0f;
    float ILayoutElement.FlexibleWidth => -1f;
    float ILayoutElement.FlexibleHeight => -1f;

    internal override void OnLayout() => Rebuild();

    private void Rebuild()
    {
        var size = RectTransform.Size;
        if (!_dirty && size == _builtFor) return;
        _dirty = false;
        _builtFor = size;
        float fontSize = _fontSize;
        bool wrap = _horizontalOverflow == HorizontalWrapMode.Wrap;
        if (_bestFit)
        {
            fontSize = Math.Max(1, _minSize);
            for (int candidate = Math.Max(_minSize, _maxSize); candidate >= Math.Max(1, _minSize); candidate--)
            {
                var used = Measure(candidate, new Vector2(size.X, float.PositiveInfinity), wrap);
                if (used.Y <= size.Y + 1e-3f && used.X <= size.X + 1e-3f) { fontSize = candidate; break; }
            }
        }
        Parse(fontSize);
        var settings = Settings(wrap);
        var box = TextLayoutBuilder.Build(PlainText(), _spans, settings, size, _layout);
        _layout.Width = box.X;
        _layout.Height = box.Y;
        _layout.FontSize = fontSize;
    }

    private Vector2 Measure(float fontSize, Vector2 box, bool wrap)
    {
        Parse(fontSize);
        var settings = Settings(wrap);
        settings.Truncate = false;
        return TextLayoutBuilder.Build(PlainText(), _spans, settings, box, null);
    }

    // Text without tags comes out of the parser as it went in: lay out the label's own string rather than a copy.
    private string PlainText() => _plain.Equals(_text.AsSpan()) ? _text : _plain.ToString();

    private void Parse(float fontSize)
    {
        bool bold = _fontStyle == FontStyle.Bold || _fontStyle == FontStyle.BoldAndItalic;
        bool italic = _fontStyle == FontStyle.Italic || _fontStyle == FontStyle.BoldAndItalic;
        RichTextParser.Parse(_text, _richText, new TextStyle(fontSize, bold, italic, null), _plain, _spans);
    }

    private TextLayoutBuilder.Settings Settings(bool wrap) => new()
    {
        Measurer = (System ?? UiSystem.Current).TextMeasurer,
        Font = _font,
        LineSpacing = _lineSpacing,
        Wrap = wrap,
        Truncate = _verticalOverflow == VerticalWrapMode.Truncate,
        Alignment = _alignment,
    };

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
        _version++;
        SetDirty();
    }
}
