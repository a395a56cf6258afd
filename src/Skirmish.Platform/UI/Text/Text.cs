using System.Numerics;

namespace Skirmish.Platform.UI;

/// <summary>
/// A text drawn in its rect with a named font. With <see cref="resizeTextForBestFit"/> it uses
/// the largest size between the minimum and the maximum at which all of it shows. Colour tags
/// in the text are honoured when <see cref="supportRichText"/>. The layout is the same with or
/// without a window, so <see cref="lineCount"/> and the fitted size can be asserted in tests.
/// </summary>
public class Text : Graphic
{
    string textValue = "";
    TextLayoutResult? cached;
    TextSettings cachedSettings;
    bool cachedBestFit;
    int cachedMin, cachedMax;

    public string text
    {
        get => textValue;
        set => textValue = value ?? "";
    }

    /// <summary>The font's name in the font library ("DejaVuSans" unless set).</summary>
    public string font { get; set; } = FontLibrary.DefaultFontName;
    public int fontSize { get; set; } = 14;
    public FontStyle fontStyle { get; set; } = FontStyle.Normal;
    public bool bold
    {
        get => fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
        set => fontStyle = value ? FontStyle.Bold : FontStyle.Normal;
    }

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Truncate;
    public float lineSpacing { get; set; } = 1f;
    public bool supportRichText { get; set; } = true;
    public bool resizeTextForBestFit { get; set; }
    public int resizeTextMinSize { get; set; } = 10;
    public int resizeTextMaxSize { get; set; } = 40;

    /// <summary>Draws only the first N characters (a typing effect); -1 draws all.</summary>
    public int maxVisibleCharacters { get; set; } = -1;

    /// <summary>The layout for the current text, settings and rect (recomputed when any of them changes).</summary>
    public TextLayoutResult layout
    {
        get
        {
            var s = Settings(rectTransform.rect);
            if (cached is not null && s == cachedSettings && cachedBestFit == resizeTextForBestFit && cachedMin == resizeTextMinSize && cachedMax == resizeTextMaxSize)
                return cached;
            cachedSettings = s;
            cachedBestFit = resizeTextForBestFit;
            cachedMin = resizeTextMinSize;
            cachedMax = resizeTextMaxSize;
            cached = TextLayout.Layout(s, resizeTextForBestFit, resizeTextMinSize, resizeTextMaxSize);
            return cached;
        }
    }

    TextSettings Settings(Rect r) => new(textValue, FontLibrary.Get(font), fontSize, bold, color, alignment, horizontalOverflow, verticalOverflow, lineSpacing, supportRichText, r);

    /// <summary>Lines shown by the last layout.</summary>
    public int lineCount => layout.lineCount;

    /// <summary>Characters that show (all of them unless truncated).</summary>
    public int characterCountVisible => layout.characterCountVisible;

    /// <summary>The size the text is drawn at (the fitted size with best fit).</summary>
    public int fontSizeUsed => layout.fontSizeUsed;

    /// <summary>The width of the text on one line at its font size.</summary>
    public float preferredWidth
    {
        get
        {
            var s = Settings(new Rect(0, 0, float.MaxValue / 4, float.MaxValue / 4)) with { horizontalOverflow = HorizontalWrapMode.Overflow, verticalOverflow = VerticalWrapMode.Overflow };
            return TextLayout.Layout(s).maxLineWidth;
        }
    }

    /// <summary>The height the text takes when wrapped in the current width at its font size.</summary>
    public float preferredHeight
    {
        get
        {
            var r = rectTransform.rect;
            var s = Settings(new Rect(0, 0, r.width, float.MaxValue / 4)) with { verticalOverflow = VerticalWrapMode.Overflow };
            return TextLayout.Layout(s).blockHeight;
        }
    }

    public override Vector2 preferredSize => new(preferredWidth, preferredHeight);

    /// <summary>Every distinct code point the text can show (for building glyph atlases).</summary>
    public IEnumerable<int> CodePoints()
    {
        foreach (var c in RichText.Parse(textValue, color, bold, supportRichText)) yield return c.codepoint;
    }
}
