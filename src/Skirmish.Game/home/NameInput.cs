using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Device;
using Skirmish.Platform.Storage;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Home;

/// <summary>
/// The menu's nickname field: keeps the name within a width while typing (ASCII counts one,
/// anything else two; a Chinese system allows less), and when editing ends masks listed words
/// and stores the name. An emptied name falls back to the default name.
/// </summary>
public sealed class NameInput : Component
{
    public const int LatinLimit = 20;
    public const int ChineseLimit = 12;

    public InputField? inputfield;
    public IllegalWordsDetection? _illegalWordsDetection;
    public int maxLimit = LatinLimit;

    protected override void Awake()
    {
        inputfield ??= GetComponent<InputField>();
        _illegalWordsDetection ??= GetComponent<IllegalWordsDetection>();
        maxLimit = LimitFor(Application.systemLanguage);
        if (inputfield is null) return;
        inputfield.onValidateInput = OnDataInput;
        inputfield.onEndEdit.AddListener(OnEndEdit);
    }

    public static int LimitFor(SystemLanguage language) => SystemLanguages.IsChinese(language) ? ChineseLimit : LatinLimit;

    /// <summary>A character's width: 1 for ASCII, 2 for every other code unit.</summary>
    public static int Width(char c) => c <= '\u007F' ? 1 : 2;

    public static int Width(string text) => text.Sum(Width);

    /// <summary>Refuses a character (returns the null character) when the name would grow past the limit; a selection counts as replaced.</summary>
    public char OnDataInput(string text, int charIndex, char addedChar)
    {
        var kept = text;
        if (inputfield is { hasSelection: true } field)
        {
            var start = Math.Min(field.selectionAnchorPosition, field.selectionFocusPosition);
            var end = Math.Max(field.selectionAnchorPosition, field.selectionFocusPosition);
            if (end <= text.Length) kept = text.Remove(start, end - start);
        }
        // A high surrogate needs room for its pair too, so a name never ends in half a character.
        var needed = char.IsHighSurrogate(addedChar) ? 2 * Width(addedChar) : Width(addedChar);
        return Width(kept) + needed > maxLimit ? '\0' : addedChar;
    }

    /// <summary>Cuts the name to the limit, masks listed words, and stores it as the player's name.</summary>
    public void OnEndEdit(string input)
    {
        var name = string.IsNullOrWhiteSpace(input) ? MenuUiCanvas.DefaultPlayerName : Fit(input, maxLimit);
        if (_illegalWordsDetection is not null) name = _illegalWordsDetection.Filter(name, '*');
        inputfield?.SetTextWithoutNotify(name);
        Prefs.SetString(MenuUiCanvas.PlayerNameKey, name);
    }

    /// <summary>The longest start of the text within the width, never splitting a surrogate pair.</summary>
    public static string Fit(string text, int limit)
    {
        var width = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var step = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            var w = Width(text[i]) * step;
            if (width + w > limit) return text[..i];
            width += w;
            i += step - 1;
        }
        return text;
    }
}
