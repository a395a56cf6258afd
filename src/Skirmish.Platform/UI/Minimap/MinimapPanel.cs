/*
 * Builds the minimap's object tree from the root down and returns the display that drives it. Node
 * makes each bare rect under its parent, and IconButton layers a background, a glyph and a button
 * on top of that. The map display is created before the buttons because their click handlers
 * capture it. Once the tree stands, the display is handed the two buttons and the backdrop.
 */
using System.Numerics;
using Skirmish.Platform.Minimaps;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.UI;

/// <summary>
/// Builds the HUD's minimap under a canvas: "MiniMap" filling the canvas, holding the
/// "FullScreenBackdrop", the "Map" display in its corner with the "ZoomInBtn" that goes full
/// screen, and the "ZoomOutBtn" that comes back. Game code adds its own reactions (a sound,
/// fading the other HUD groups) to <see cref="Minimap.FullScreenChanged"/>.
/// </summary>
public static class MinimapPanel
{
    public const string RootName = "MiniMap";

    public static MinimapDisplay Build(RectTransform parent, Minimap? minimap = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // The scope stays open until the method returns, so the whole tree and the final
        // assignments to the display happen inside it.
        using var scope = parent.gameObject.engine.Lifecycle.BeginBuild();
        var root = Node(RootName, parent);
        root.anchorMin = Vector2.Zero;
        root.anchorMax = Vector2.One;
        // Stretched anchors alone would leave the default sizeDelta of 100, making the root 50
        // units too large on each side; zero offsets bring it to exactly the parent's rect.
        root.offsetMin = root.offsetMax = Vector2.Zero;

        var backdrop = Node("FullScreenBackdrop", root);
        backdrop.anchorMin = Vector2.Zero;
        backdrop.anchorMax = Vector2.One;
        backdrop.offsetMin = backdrop.offsetMax = Vector2.Zero;
        backdrop.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.7f);

        var mapNode = Node("Map", root);
        var display = mapNode.gameObject.AddComponent<MinimapDisplay>();
        display.minimap = minimap;

        var zoomIn = IconButton("ZoomInBtn", mapNode, "reticle");
        // With anchors and pivot all in the lower-left corner, the position below is the gap from
        // the map's corner to the button's: 72 units wide, it spans 10 to 82. As a child of the
        // map, it follows the map's rect.
        zoomIn.rectTransform.anchorMin = zoomIn.rectTransform.anchorMax = zoomIn.rectTransform.pivot = Vector2.Zero;
        zoomIn.rectTransform.anchoredPosition = new Vector2(10f, 10f);
        zoomIn.onClick.AddListener(() => display.SetFullScreen(true));

        var zoomOut = IconButton("ZoomOutBtn", root, "close");
        zoomOut.rectTransform.anchorMin = zoomOut.rectTransform.anchorMax = zoomOut.rectTransform.pivot = Vector2.One;
        // Offsets from an upper-right anchor are negative to move inwards.
        zoomOut.rectTransform.anchoredPosition = new Vector2(-14f, -14f);
        zoomOut.onClick.AddListener(() => display.SetFullScreen(false));

        display.zoomInButton = zoomIn.gameObject;
        display.zoomOutButton = zoomOut.gameObject;
        display.fullScreenBackdrop = backdrop.gameObject;
        return display;
    }

    static Button IconButton(string name, RectTransform parent, string icon)
    {
        var rt = Node(name, parent);
        rt.sizeDelta = new Vector2(72f, 72f);
        var back = rt.gameObject.AddComponent<Image>();
        back.spriteName = "rounded";
        back.type = Image.Type.Sliced;
        back.color = new Color(0f, 0f, 0f, 0.55f);
        // Centred by Node's defaults, the 48-unit glyph leaves 12 units of background on each
        // side.
        var glyph = Node("Icon", rt);
        glyph.sizeDelta = new Vector2(48f, 48f);
        var image = glyph.gameObject.AddComponent<Image>();
        image.spriteName = icon;
        image.raycastTarget = false;
        return rt.gameObject.AddComponent<Button>();
    }

    static RectTransform Node(string name, Transform parent)
    {
        var go = GameObject.Create<RectTransform>(name);
        // Passing false keeps the anchored position, so a new node sits centred in its parent at
        // 100 by 100.
        go.transform.SetParent(parent, false);
        return (RectTransform)go.transform;
    }
}
