using Skirmish.Platform.Content;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Game.Home;

/// <summary>The nickname filter's word list, content/names/illegal-words.txt, read once; missing, the filter lets every name through.</summary>
public static class IllegalWordList
{
    public const string ContentFile = "names/illegal-words.txt";

    static string? text;

    public static string Text => text ??= Read(ContentLoader.DefaultRoot);

    public static string Read(string contentRoot)
    {
        var loader = new ContentLoader(contentRoot);
        var read = loader.ReadText(ContentFile);
        foreach (var error in loader.Errors) Log.Error($"content: {error}");
        return read ?? "";
    }
}
