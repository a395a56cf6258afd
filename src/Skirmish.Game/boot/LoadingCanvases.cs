/*
 * Builds the loading screens in code, node by node, and hands their moving parts to the components
 * that drive them. BarScreen makes the launch screen and the plain map screen from one layout and
 * lets a callback wire the bar and read-out into HomeLoading or GameLoading. BuildMapLoading makes
 * the richer map screen, filling the fields of Loading, which later switches pictures, tips and
 * panels on and off. The code here sets only the starting state; progress comes from those
 * components, which format their read-outs through Percent. Nodes are created back to front, so
 * the order of the building calls decides what covers what.
 */
using System.Globalization;
using System.Numerics;
using Skirmish.Game.UI;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Boot;

/// <summary>
/// The loading screens: the launch screen of the first scene and the two map loading canvases,
/// registered as templates. The Home screen instantiates <see cref="MapLoadingCanvas"/> when a
/// level starts.
/// </summary>
public static class LoadingCanvases
{
    /// <summary>
    /// Names the launch canvas only. It has no template, because HomeLoadingScene calls
    /// BuildHomeLoading directly.
    /// </summary>
    public const string HomeLoadingCanvas = "HomeLoadingCanvas";
    /// <summary>The map loading screen with tips, map pictures and the Death-mode panel (<see cref="Loading"/>).</summary>
    public const string MapLoadingCanvas = "LoadingCanvas";
    /// <summary>The plain map loading screen (<see cref="GameLoading"/>).</summary>
    public const string GameLoadingCanvas = "GameLoadingCanvas";
    public const int SortingOrder = 100;
    public const string GameTitle = "SKIRMISH";
    /// <summary>
    /// Translation keys, one per tip. The list must keep at least one entry, because BarScreen
    /// indexes it at random.
    /// </summary>
    public static readonly string[] TipTerms = ["LoadingTip1", "LoadingTip2", "LoadingTip3", "LoadingTip4", "LoadingTip5"];

    static readonly Color Gold = new(1f, 0.84f, 0.32f);
    static readonly Color Track = new(0.02f, 0.03f, 0.06f, 0.78f);
    static readonly Color BarFill = new(1f, 0.62f, 0.16f);
    static readonly Color Pale = new(0.86f, 0.91f, 1f, 0.92f);

    /// <summary>
    /// Passes the builders themselves, so registering constructs no canvas.
    /// </summary>
    public static void Register(Engine engine)
    {
        engine.Templates.Register(MapLoadingCanvas, BuildMapLoading);
        engine.Templates.Register(GameLoadingCanvas, BuildGameLoading);
    }

    /// <summary>Whole percent for the bars' read-outs.</summary>
    public static string Percent(int value, string suffix) => value.ToString(CultureInfo.InvariantCulture) + suffix;

    public static GameObject BuildHomeLoading() => BarScreen<HomeLoading>(HomeLoadingCanvas, (screen, bar, text) =>
    {
        (screen.loadingBar, screen.loadingProgress) = (bar, text);
        // Runs after the assignment because SetProgress skips a bar or text that is still null.
        // HomeLoading counts in tenths of a percent, so full is 1000.
        screen.SetProgress(0);
    });

    static GameObject BuildGameLoading() => BarScreen<GameLoading>(GameLoadingCanvas, (screen, bar, text) =>
    {
        (screen.loadingBar, screen.loadingProgress) = (bar, text);
        // GameLoading counts in whole percent, so full is 100 here.
        screen.SetProgress(0);
    });

    // The title over a sight, "Loading..." and the bar with its read-out, and a tip at the foot.
    static GameObject BarScreen<T>(string name, Action<T, Slider, Text> wire) where T : Component, new()
    {
        var root = ScreenBuild.Canvas(name, SortingOrder);
        Backdrop(root);

        var sight = ScreenBuild.Node("Sight", root, 0, 150, 520, 520);
        ScreenBuild.Image(sight, "reticle", new Color(1f, 1f, 1f, 0.08f));
        var title = ScreenBuild.Node("Title", root, 0, 170, 1400, 220);
        ScreenBuild.Shadowed(ScreenBuild.Label(title, GameTitle, 168, TextAnchor.MiddleCenter, Gold, bold: true), 6f);

        var barRect = ScreenBuild.Anchor(ScreenBuild.Node("LoadingBar", root, 0, 230, 1240, 46), 0.5f, 0f);
        var bar = ScreenBuild.Bar(barRect, Track, BarFill);
        // The starting text has a space before the sign to match the " %" suffix that both
        // SetProgress methods write.
        var percent = BarLabels(root, 290, "LoadingProgress", "0 %");

        var tip = ScreenBuild.Anchor(ScreenBuild.Node("Tip", root, 0, 110, 1600, 60), 0.5f, 0f);
        // One tip is drawn at random while the screen is built and stays for its lifetime; the map
        // screen builds them all instead and picks one when it is enabled.
        ScreenBuild.Label(tip, TipLine(TipTerms[Rng.Range(0, TipTerms.Length)]), 36, TextAnchor.MiddleCenter, Pale);
        // The component is added last, when the bar and read-out it needs already exist.
        wire(root.gameObject.AddComponent<T>(), bar, percent);
        return root.gameObject;
    }

    /// <summary>
    /// Each picture goes into its own field of Loading, which pairs the field with a MapId in
    /// Pictures(). A new map needs a field, a pair there and a picture here, or its card never
    /// shows.
    /// </summary>
    static GameObject BuildMapLoading()
    {
        var root = ScreenBuild.Canvas(MapLoadingCanvas, SortingOrder);
        Backdrop(root);
        var loading = root.gameObject.AddComponent<Loading>();

        var frame = ScreenBuild.Node("MapPictures", root, 0, 90, 1440, 700);
        ScreenBuild.Image(frame, "panel", Color.white, sliced: true);
        // The inset of 18 on each side leaves 1440 - 36 = 1404 units of width, the figure
        // MapPicture uses for its skyline.
        var pictures = ScreenBuild.Stretch(ScreenBuild.Node("Pictures", frame), 18, 18, 18, 18);
        loading.DustWall = MapPicture(pictures, MapId.DustWall, "#E2BE7C", "#7E5E33");
        loading.DustCastle = MapPicture(pictures, MapId.DustCastle, "#D49A5C", "#6A3B1F");
        loading.IceWall = MapPicture(pictures, MapId.IceWall, "#B4DEF7", "#3A6B99");
        loading.IceWall2 = MapPicture(pictures, MapId.IceWall2, "#C4ECF3", "#44838F");
        loading.Dock = MapPicture(pictures, MapId.Dock, "#5CB0C4", "#1C4759");
        loading.IceFactory = MapPicture(pictures, MapId.IceFactory, "#A8BBCF", "#39485C");
        loading.Warehouse = MapPicture(pictures, MapId.Warehouse, "#B48A5C", "#47311E");
        loading.SnowMountain = MapPicture(pictures, MapId.SnowMountain, "#F2F7FF", "#7890B2");
        // MapPicture returns its cards switched off, and Loading.ShowMapPicture changes nothing
        // for Null or an undefined map, so this card is the one left showing then.
        loading.IceWall.SetActive(true); // the map played when none is chosen

        // Sits in the picture frame, over the cards and outside LoadingUI, because Loading hides
        // LoadingUI while this panel is up.
        var death = ScreenBuild.Stretch(ScreenBuild.Node("DeathModeLoading", frame), 18, 18, 18, 18);
        ScreenBuild.Image(death, "white", new Color(0.08f, 0.05f, 0.07f, 0.94f));
        var mode = ScreenBuild.Node("Mode", death, 0, 150, 1200, 160);
        ScreenBuild.Shadowed(ScreenBuild.Label(mode, Localization.Translate("Death"), 120, TextAnchor.MiddleCenter, new Color(1f, 0.36f, 0.3f), bold: true), 5f);
        Side(death, "Police", -330, new Color(0.45f, 0.72f, 1f));
        var vs = ScreenBuild.Node("Versus", death, 0, -60, 240, 140);
        ScreenBuild.Label(vs, "VS", 96, TextAnchor.MiddleCenter, Gold, bold: true);
        Side(death, "Terrorist", 330, new Color(1f, 0.62f, 0.3f));
        death.gameObject.SetActive(false);
        loading.deathModeLoadingObj = death.gameObject;

        var ui = ScreenBuild.Stretch(ScreenBuild.Node("LoadingUI", root));
        var barRect = ScreenBuild.Anchor(ScreenBuild.Node("Bar", ui, 0, 150, 1240, 46), 0.5f, 0f);
        ScreenBuild.Image(barRect, "rounded", Track, sliced: true);
        var fill = ScreenBuild.Stretch(ScreenBuild.Node("Fill", barRect), 6, 6, 6, 6);
        ScreenBuild.Image(fill, "rounded", BarFill, sliced: true).pixelsPerUnitMultiplier = 2f;
        // The fill below stays full length; this cover, with the same insets, lies over it and
        // shrinks. It must be created after the fill to hide it.
        var mask = ScreenBuild.Stretch(ScreenBuild.Node("Mask", barRect), 6, 6, 6, 6);
        var maskImage = ScreenBuild.Image(mask, "white", new Color(0.05f, 0.06f, 0.1f, 1f));
        maskImage.type = Image.Type.Filled;
        maskImage.fillMethod = Image.FillMethod.Horizontal;
        // Anchoring the cover to the right uncovers the bar from the left: at 30 % loaded the fill
        // amount is 0.7 and the right seven tenths stay hidden.
        maskImage.fillOrigin = (int)Image.OriginHorizontal.Right;
        loading.maskImage = maskImage;
        loading.loadingValueText = BarLabels(ui, 208, "LoadingValue", "0%");
        loading.loadingUIObj = ui.gameObject;

        var tips = ScreenBuild.Anchor(ScreenBuild.Node("Tips", root, 0, 60, 1600, 60), 0.5f, 0f);
        loading.TipsTexts = [.. TipTerms.Select((term, i) =>
        {
            var tip = ScreenBuild.Stretch(ScreenBuild.Node($"Tip{i + 1}", tips));
            ScreenBuild.Label(tip, TipLine(term), 36, TextAnchor.MiddleCenter, Pale);
            // Every tip starts hidden; Loading.ShowOneTip turns on a single one.
            tip.gameObject.SetActive(false);
            return tip.gameObject;
        })];
        return root.gameObject;
    }

    // "Loading..." over the bar's left end and the read-out over its right end, at a height from the bottom.
    static Text BarLabels(RectTransform parent, float y, string valueName, string initial)
    {
        var caption = ScreenBuild.Node("LoadingText", parent, -620, y, 600, 60);
        caption.anchorMin = caption.anchorMax = new Vector2(0.5f, 0f);
        // With the pivot at the left edge, x = -620 is half the 1240-wide bar, so the caption
        // starts flush with the bar's left end.
        caption.pivot = Vector2.Zero;
        ScreenBuild.Label(caption, Localization.Translate("Loading"), 40, TextAnchor.MiddleLeft, Pale);
        var value = ScreenBuild.Node(valueName, parent, 320, y, 600, 60);
        value.anchorMin = value.anchorMax = new Vector2(0.5f, 0f);
        // With a centred pivot the 600-wide box runs from 320 - 300 = 20 to 620, so right-aligned
        // text ends flush with the bar's right end.
        value.pivot = new Vector2(0.5f, 0f);
        return ScreenBuild.Label(value, initial, 44, TextAnchor.MiddleRight, Color.white, bold: true);
    }

    static string TipLine(string term) => $"{Localization.Translate("Tip")}: {Localization.Translate(term)}";

    /// <summary>
    /// Call this straight after creating the canvas, so that later nodes draw over it.
    /// </summary>
    static void Backdrop(RectTransform root)
    {
        ScreenBuild.Image(ScreenBuild.Stretch(ScreenBuild.Node("Background", root)), "backdrop", Color.white);
        ScreenBuild.Image(ScreenBuild.Stretch(ScreenBuild.Node("Vignette", root)), "vignette", Color.white);
    }

    /// <summary>
    /// The term is both the node's name and the translation key. The plate uses a faint copy of the
    /// colour, while the label keeps the full one.
    /// </summary>
    static void Side(RectTransform parent, string term, float x, Color color)
    {
        var side = ScreenBuild.Node(term, parent, x, -60, 520, 140);
        ScreenBuild.Image(side, "rounded", color with { a = 0.22f }, sliced: true);
        ScreenBuild.Label(ScreenBuild.Stretch(ScreenBuild.Node("Name", side)), Localization.Translate(term), 64, TextAnchor.MiddleCenter, color, bold: true);
    }

    // A map's card: its sky, a skyline of walls and crates in its colours, and its name.
    static GameObject MapPicture(RectTransform parent, MapId map, string sky, string ground)
    {
        var picture = ScreenBuild.Stretch(ScreenBuild.Node(map.ToString(), parent));
        var skyColour = Hex(sky);
        var groundColour = Hex(ground);
        ScreenBuild.Image(picture, "white", skyColour);
        // The seed depends only on the map, so a map gets the same skyline each time.
        var seed = (int)map * 7919;
        const float pictureWidth = 1404f;
        var x = 0f;
        for (var i = 0; x < pictureWidth; i++)
        {
            // Widths run from 90 to 229, and the last block is cut to end at the card's edge. With
            // a seed of 0 they go 90, 127, 164, 201, then 98, as 148 wraps round to 8.
            var width = MathF.Min(90f + (seed + i * 37) % 140, pictureWidth - x);
            // Heights run from 140 to 399, so each block rises above the 70-high ground strip
            // drawn over its foot.
            var height = 140f + (seed / 3 + i * 53) % 260;
            var block = ScreenBuild.Anchor(ScreenBuild.Node($"Block{i}", picture, x, 0, width, height), 0f, 0f);
            // Cycles through 0.75, 0.85 and 0.95 so that neighbouring blocks stand apart.
            var shade = 0.75f + (i % 3) * 0.1f;
            ScreenBuild.Image(block, "white", new Color(groundColour.r * shade, groundColour.g * shade, groundColour.b * shade));
            x += width + 6f;
        }
        var floor = ScreenBuild.Anchor(ScreenBuild.Node("Ground", picture, 0, 0, pictureWidth, 70), 0f, 0f);
        floor.anchorMax = new Vector2(1f, 0f);
        // Once the anchors span the parent, the size is added to the parent's width, so it must be
        // 0; leaving 1404 would make the strip twice as wide as the card.
        floor.sizeDelta = new Vector2(0, 70);
        ScreenBuild.Image(floor, "white", groundColour);
        ScreenBuild.Image(ScreenBuild.Stretch(ScreenBuild.Node("Shade", picture)), "vignette", Color.white);
        var label = ScreenBuild.Anchor(ScreenBuild.Node("Name", picture, 40, 24, 900, 120), 0f, 0f);
        ScreenBuild.Shadowed(ScreenBuild.Label(label, map.ToString(), 88, TextAnchor.MiddleLeft, Color.white, bold: true), 4f);
        picture.gameObject.SetActive(false);
        return picture.gameObject;
    }

    /// <summary>
    /// A string that does not parse gives white rather than an exception.
    /// </summary>
    static Color Hex(string s) => Color.TryParseHtml(s, out var c) ? c : Color.white;
}
