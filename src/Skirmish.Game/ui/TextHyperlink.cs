using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>One link of a <see cref="TextHyperlink"/>: its words' place among the drawn characters, its address and its hit boxes (one per line).</summary>
public sealed class HyperlinkInfo
{
    public int StartIndex;
    public int EndIndex;
    public string Name = "";
    public readonly List<Rect> BoxList = [];
}

/// <summary>
/// A text with links: &lt;href=ADDRESS&gt;words&lt;/href&gt;, the words optionally in a colour tag.
/// It shows the words without the link tags, and a tap on a link's words hands its address to
/// <see cref="openUrl"/>, which only ever receives absolute https addresses.
/// </summary>
public sealed class TextHyperlink : Text, IPointerClickHandler
{
    public const char NoBreakSpace = '\u00A0';
    public const string BoundBoxName = "GOBoundBox[{0}]";

    static readonly Regex _hrefRegex = new("<href=([^>\\n\\s]+)>(.*?)(</href>)", RegexOptions.Singleline | RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));
    static readonly Regex _colorRegex = new("<color=([^>\\n\\s]+)>(.*?)(</color>)", RegexOptions.Singleline | RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));

    public readonly List<HyperlinkInfo> _hyperlinkInfoList = [];
    /// <summary>Shows each link's hit boxes as tinted rectangles (for laying screens out).</summary>
    public bool _showTestBound;
    /// <summary>Opens a tapped link's address as a web page; none hands it to the engine's URL service.</summary>
    public Action<string>? openUrl;

    string markup = "";

    /// <summary>The text with its link mark-up; setting it shows the words and rebuilds the links.</summary>
    public string linkedText
    {
        get => markup;
        set
        {
            markup = value ?? "";
            InitHyperlinkInfo();
            text = _hrefRegex.Replace(markup, m => m.Groups[2].Value);
        }
    }

    protected override void Start()
    {
        if (!_showTestBound) return;
        InitHyperlinkBox();
        foreach (var link in _hyperlinkInfoList)
            foreach (var box in link.BoxList)
            {
                var rt = (RectTransform)GameObject.Create<RectTransform>(string.Format(System.Globalization.CultureInfo.InvariantCulture, BoundBoxName, link.Name)).transform;
                rt.SetParent(transform, false);
                rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f);
                rt.sizeDelta = box.size;
                rt.localPosition = new Vector3(box.center, 0f);
                var image = rt.gameObject.AddComponent<Image>();
                image.spriteName = "white";
                image.color = new Color(Rng.value, Rng.value, Rng.value, 0.2f);
                image.raycastTarget = false;
            }
    }

    /// <summary>Replaces the plain spaces with no-break spaces (so a link's words stay on one line) and shows the result.</summary>
    public void SetText(string value) => linkedText = (value ?? "").Replace(' ', NoBreakSpace);

    public void InitHyperlinkInfo() => GetOutputText(markup);

    /// <summary>
    /// The plain text of a mark-up, filling the link table. Positions count drawn characters
    /// only: no-break spaces and line breaks draw no glyph of their own, so neither counts,
    /// inside a link's words or before them.
    /// </summary>
    public string GetOutputText(string outputText)
    {
        _hyperlinkInfoList.Clear();
        var result = new StringBuilder();
        var readAt = 0;
        foreach (Match match in _hrefRegex.Matches(outputText ?? ""))
        {
            result.Append(outputText, readAt, match.Index - readAt);
            var drawn = Drawn(result.ToString());
            result.Clear().Append(drawn);
            var words = match.Groups[2].Value;
            if (_colorRegex.Match(words) is { Success: true } colour) words = colour.Groups[2].Value;
            var start = result.Length;
            result.Append(words);
            _hyperlinkInfoList.Add(new HyperlinkInfo { StartIndex = start, EndIndex = start + Drawn(words).Length, Name = match.Groups[1].Value });
            readAt = match.Index + match.Length;
        }
        result.Append(outputText, readAt, (outputText?.Length ?? 0) - readAt);
        return result.ToString();
    }

    static string Drawn(string s) => s.Replace(NoBreakSpace.ToString(), "", StringComparison.Ordinal)
        .Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal);

    /// <summary>Builds each link's boxes from the laid-out text: one box per line its words cover.</summary>
    public void InitHyperlinkBox()
    {
        var laid = layout;
        // The drawn characters in order, as the link positions count them.
        var drawn = laid.glyphs.Where(g => g.codepoint != NoBreakSpace).ToList();
        foreach (var link in _hyperlinkInfoList)
        {
            link.BoxList.Clear();
            if (link.StartIndex >= drawn.Count) continue;
            var end = Math.Min(link.EndIndex, drawn.Count);
            Rect? box = null;
            var line = -1;
            for (var i = link.StartIndex; i < end; i++)
            {
                var g = drawn[i];
                var (top, height) = g.line >= 0 && g.line < laid.lines.Count ? (laid.lines[g.line].top, laid.lines[g.line].height) : (g.baseline + g.size, g.size);
                var glyphBox = Rect.MinMax(new Vector2(g.x, top - height), new Vector2(g.x + g.advance, top));
                if (box is { } b && g.line == line) box = Rect.MinMax(Vector2.Min(b.min, glyphBox.min), Vector2.Max(b.max, glyphBox.max));
                else
                {
                    if (box is { } done) link.BoxList.Add(done);
                    box = glyphBox;
                    line = g.line;
                }
            }
            if (box is { } last) link.BoxList.Add(last);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, eventData.position, null, out var p)) return;
        InitHyperlinkBox();
        foreach (var link in _hyperlinkInfoList)
            foreach (var box in link.BoxList)
            {
                if (!box.Contains(p)) continue;
                Log.Info("TextHyperlink" + link.Name);
                Open(link.Name);
                return;
            }
    }

    // Only a well-formed absolute https address leaves the game; anything else in the text is refused.
    void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warn($"TextHyperlink on '{name}': refused to open '{address}', which is not an absolute https address");
            return;
        }
        if (openUrl is not null) openUrl(uri.AbsoluteUri);
        else Skirmish.Platform.Engine.Current.TryGetService<Skirmish.Platform.Services.Url.IUrlService>()?.Open(uri.AbsoluteUri);
    }
}
