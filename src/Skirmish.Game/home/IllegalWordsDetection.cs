using System.Collections;
using System.Text;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Home;

/// <summary>
/// Finds listed words in a text, also when symbols are typed between their letters, and masks
/// them. Built once from the word list into per-character tables: which positions a character
/// takes in some word, which lengths the words starting with it have, whether a word ends with
/// it. Every UTF-16 code unit has an entry, so any text can be scanned. The list and the text are
/// lower-cased alike, independent of the player's culture.
/// </summary>
public sealed class IllegalWordsDetection : Component
{
    const int TableSize = char.MaxValue + 1;

    /// <summary>The word list, one word per line.</summary>
    public string illegalWordsText = "";
    /// <summary>The symbols ignored between and around letters.</summary>
    public string toSkipList = SkipSymbols.Default;

    public readonly HashSet<string> illegalWordSet = new(StringComparer.Ordinal);
    readonly byte[] charPos_InAllIllegalWords = new byte[TableSize];
    readonly byte[] lengths_StartWithKey = new byte[TableSize];
    readonly byte[] maxLength_StartWithKey = new byte[TableSize];
    readonly BitArray isHasIllegalWord_EndWithKey = new(TableSize);
    readonly BitArray toSkipBitArray = new(TableSize);

    protected override void Start() => Init(SplitLines(illegalWordsText));

    public static string[] SplitLines(string text) =>
        text.Split(["\r\n", "\n"], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Builds the tables from the words; an empty list leaves the filter doing nothing.</summary>
    public void Init(IReadOnlyList<string> illegalWords)
    {
        if (illegalWords.Count == 0) return;
        foreach (var c in toSkipList) toSkipBitArray[c] = true;
        foreach (var raw in illegalWords)
        {
            var word = RemoveSymbolsToSkip(raw.Trim(), null).ToLowerInvariant();
            if (word.Length == 0) continue;
            for (var i = 0; i < word.Length; i++) charPos_InAllIllegalWords[word[i]] |= (byte)(1 << Math.Min(i, 7));
            var first = word[0];
            lengths_StartWithKey[first] |= (byte)(1 << (Math.Min(8, word.Length) - 1));
            maxLength_StartWithKey[first] = Math.Max(maxLength_StartWithKey[first], (byte)Math.Min(255, word.Length));
            isHasIllegalWord_EndWithKey[word[^1]] = true;
            illegalWordSet.Add(word);
        }
    }

    /// <summary>The text with every letter of every listed word replaced by the mask; case and symbols kept.</summary>
    public string Filter(string text, char mask = '*')
    {
        var removed = new List<(int index, char symbol)>();
        var letters = RemoveSymbolsToSkip(text, removed);
        var found = DetectIllegalWords(letters, stopAtFirst: false);
        if (found.Count == 0) return text;
        var masked = letters.ToCharArray();
        foreach (var (start, length) in found)
            for (var i = start; i < start + length; i++) masked[i] = mask;
        return AddRemovedSymbol(new string(masked), removed);
    }

    public bool IsExistIllegalWords(string text) =>
        DetectIllegalWords(RemoveSymbolsToSkip(text, null), stopAtFirst: true).Count > 0;

    /// <summary>Start index and length of each listed word in a text without skip symbols; overlapping words are all found.</summary>
    public Dictionary<int, int> DetectIllegalWords(string text) => DetectIllegalWords(text, stopAtFirst: false);

    Dictionary<int, int> DetectIllegalWords(string text, bool stopAtFirst)
    {
        var found = new Dictionary<int, int>();
        var t = text.ToLowerInvariant();
        for (var p = 0; p < t.Length; p++)
        {
            var first = t[p];
            var maxLength = maxLength_StartWithKey[first];
            if (maxLength == 0) continue;
            if ((lengths_StartWithKey[first] & 1) != 0) found[p] = 1;
            else
                for (var k = 1; p + k < t.Length; k++)
                {
                    if (maxLength != 255 && k >= maxLength) break;
                    var c = t[p + k];
                    if (k < 8 && (charPos_InAllIllegalWords[c] & (1 << Math.Min(k, 7))) == 0) break;
                    if (isHasIllegalWord_EndWithKey[c] && illegalWordSet.Contains(t.Substring(p, k + 1)))
                    {
                        found[p] = k + 1;
                        break;
                    }
                }
            if (stopAtFirst && found.Count > 0) break;
        }
        return found;
    }

    /// <summary>The text without skip symbols; each removed symbol is listed with its index in the text.</summary>
    public string RemoveSymbolsToSkip(string text, List<(int index, char symbol)>? removed)
    {
        var kept = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (toSkipBitArray[text[i]]) removed?.Add((i, text[i]));
            else kept.Append(text[i]);
        }
        return kept.ToString();
    }

    /// <summary>Puts removed symbols back at their indexes, in ascending order.</summary>
    public static string AddRemovedSymbol(string text, IReadOnlyList<(int index, char symbol)> removed)
    {
        var result = new StringBuilder(text);
        foreach (var (index, symbol) in removed) result.Insert(index, symbol);
        return result.ToString();
    }
}
