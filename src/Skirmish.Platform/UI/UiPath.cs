/*
 * Builds a slash-separated path by climbing from an object through its parents, then reversing the
 * names so the outermost comes first.
 */
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.UI;

/// <summary>Names an element by the names from its canvas root down: "MenuUiCanvas/mapUI/PlayBtn".</summary>
public static class UiPath
{
    public static string Of(Transform t)
    {
        var top = t;
        // The climb continues past nested canvases, so the outermost one wins; with none, the path
        // starts at the root.
        for (var x = t; x is not null; x = x.parent)
            if (x.gameObject.GetComponent<Canvas>() is not null) top = x;
        if (top.gameObject.GetComponent<Canvas>() is null) top = t.root;
        var names = new List<string>();
        for (var x = t; x is not null; x = x.parent)
        {
            names.Add(x.name);
            if (x == top) break;
        }
        names.Reverse();
        return string.Join('/', names);
    }

    public static string Of(Component c) => Of(c.transform);
    public static string Of(GameObject go) => Of(go.transform);
}
