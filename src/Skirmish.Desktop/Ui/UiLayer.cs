/*
 * Each frame, Draw sizes and lays out the UI, collects the visible items in order, and turns every
 * image, text and caret into textured quads in window pixels. Load must come first, since it
 * creates the plain white texture, the sprite textures and the glyph set that drawing relies on.
 * Layout works with y pointing up and the window with y pointing down, so all geometry passes
 * through a flip that depends on the current screen height. Images go through a shared mesh and
 * scratch lists, while scene texts and overlay labels share one glyph routine.
 */
using System.Numerics;
using Raylib_cs;
using Skirmish.Desktop.Rendering;
using Skirmish.Platform;
using Skirmish.Platform.Input;
using Skirmish.Platform.UI;
using UiColor = Skirmish.Platform.Rendering.Color;
using UiImage = Skirmish.Platform.UI.Image;
using UiRect = Skirmish.Platform.UI.Rect;

namespace Skirmish.Desktop.Ui;

/// <summary>
/// Draws every enabled canvas over the 3D scene, in the order the event system hit-tests them:
/// images (sliced, filled), texts from glyph atlases made at the size they are drawn, canvas-group
/// alpha, masks as scissor rectangles, shadows and outlines, and the caret of a focused field.
/// It also installs the desktop's mouse and keyboard feed when it loads.
/// </summary>
public sealed class UiLayer : IDrawLayer, IDisposable
{
    readonly bool installInput;
    readonly UiTextures textures = new();
    readonly FontAtlases fonts = new();
    readonly UiMesh mesh = new();
    /// <summary>
    /// Scratch lists reused by every image. window and uvs run parallel to the mesh's positions, so
    /// the mesh's indices address both.
    /// </summary>
    readonly List<Vector2> window = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> codepoints = [];
    /// <summary>
    /// Refreshed at the start of Draw, because the y flip in ToWindow and DrawOverlay reads it.
    /// </summary>
    int screenHeight;

    public UiLayer(bool installInput = true) => this.installInput = installInput;

    public int Order => 200;

    /// <summary>
    /// Null until Load runs with installInput true.
    /// </summary>
    public RaylibInputFeed? Feed { get; private set; }

    public void Load(Engine engine)
    {
        textures.Load();
        // Needs the white texture from Load, because a sprite that can't be made is cached as
        // white.
        textures.Preload();
        CollectCodepoints(engine);
        if (installInput)
        {
            Feed = new RaylibInputFeed(engine);
            GameInput.Of(engine).AddFeed(Feed);
            var events = UiSystem.Of(engine).Events;
            // One feed object serves as pointer source, text source and clipboard, so all three
            // share its state.
            events.pointerSources.Add(Feed);
            events.textSources.Add(Feed);
            events.clipboard = Feed;
        }
    }

    public void OnSceneLoaded(Engine engine) => CollectCodepoints(engine);

    /// <summary>Adds the characters of texts not yet on screen (a localisation table, screens made later) to the atlases.</summary>
    public void Prewarm(IEnumerable<string> texts)
    {
        // The set drops repeats, so a character used in many texts is passed on once.
        var found = new HashSet<int>();
        foreach (var text in texts)
            foreach (var c in RichText.Parse(text ?? "", UiColor.white, false, true)) found.Add(c.codepoint);
        fonts.AddSceneCodepoints(found);
    }

    // Every text in the scene, shown or not, so switching language or opening a screen needs no atlas rebuild.
    void CollectCodepoints(Engine engine)
    {
        var found = new HashSet<int>();
        foreach (var root in engine.Scenes.AllRoots().ToArray())
            foreach (var t in root.GetComponentsInChildren<Text>(includeInactive: true))
                foreach (var cp in t.CodePoints()) found.Add(cp);
        fonts.AddSceneCodepoints(found);
    }

    public void Draw(Engine engine, int screenWidth, int screenHeight)
    {
        this.screenHeight = screenHeight;
        var ui = UiSystem.Of(engine);
        // The order matters: layout depends on the screen size, and the collected items and their
        // clips depend on the finished layout.
        ui.SetScreenSize(screenWidth, screenHeight);
        ui.UpdateLayout();
        var items = UiDrawOrder.Collect(ui);
        if (items.Count == 0 && ui.OverlayLabels.Count == 0) return;

        // Flushes what earlier layers queued, so that it is drawn with their render state and not
        // with the changes below. Culling goes off because the y flip and mirrored transforms can
        // reverse a triangle's winding.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        UiRect? clip = null;
        var scissor = false;
        // The caret shows for the first 0.55 s of each second: at 12.3 s it is on, at 12.7 s off.
        // Unscaled time keeps it blinking when game time is slowed or stopped.
        var blinkOn = engine.Clock.UnscaledTime % 1.0 < 0.55;
        foreach (var item in items)
        {
            if (item.alpha <= 0.001f) continue;
            // The scissor changes only when the clip does, since each switch flushes raylib's
            // batch. Neighbours with the same clip stay batched together.
            if (item.clip != clip)
            {
                clip = item.clip;
                if (scissor) Raylib.EndScissorMode();
                scissor = clip is not null;
                if (clip is { } c)
                {
                    // Edges round outwards so a partly covered pixel is kept. On a 1080-pixel-high
                    // screen, a clip from y 100.4 to 300.6 starts at row 779 and is 201 rows high.
                    var x = (int)MathF.Floor(c.xMin);
                    var y = (int)MathF.Floor(screenHeight - c.yMax);
                    Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(c.xMax) - x, (int)MathF.Ceiling(screenHeight - c.yMin) - y);
                }
            }
            switch (item.graphic)
            {
                case UiImage image:
                    // Hides only the mask's own picture; the clipping itself arrives through each
                    // item's clip.
                    if (image.GetComponent<Mask>() is { enabled: true, showMaskGraphic: false }) break;
                    DrawImage(image, item.alpha);
                    break;
                case Text text:
                    DrawText(text, item.alpha);
                    // Comparing with textComponent keeps the caret off other texts under the same
                    // field. An empty field still gets its caret, because DrawText merely returns
                    // early.
                    if (text.transform.parent?.gameObject.GetComponent<InputField>() is { isFocused: true } field && field.textComponent == text)
                        DrawCaret(field, text, item.alpha, blinkOn);
                    break;
            }
        }
        if (scissor) Raylib.EndScissorMode();
        DrawOverlay(ui);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    Vector2 ToWindow(Platform.Objects.Transform t, Vector2 local)
    {
        var w = t.TransformPoint(new Vector3(local, 0));
        return new Vector2(w.X, screenHeight - w.Y);
    }

    /// <summary>
    /// Yields one entry per shadow offset, in component order. The caller must already have
    /// multiplied the item's alpha into main: an effect alpha of 0.5 on a graphic at 0.4 gives 0.2.
    /// </summary>
    static IEnumerable<(Vector2 offset, UiColor color)> Effects(Graphic g, UiColor main)
    {
        foreach (var c in g.gameObject.Components)
        {
            if (c is not Shadow s || !s.enabled) continue;
            var color = s.effectColor;
            if (s.useGraphicAlpha) color = color with { a = color.a * main.a };
            foreach (var o in s.Offsets()) yield return (o, color);
        }
    }

    void DrawImage(UiImage image, float alpha)
    {
        image.PopulateMesh(mesh);
        if (mesh.vertexCount == 0) return;
        var tex = textures.For(image.sprite);
        var color = image.drawColor;
        color = color with { a = color.a * alpha };
        uvs.Clear();
        // The mesh measures v from the bottom and UiQuads from the top, so 0.25 becomes 0.75.
        foreach (var uv in mesh.uvs) uvs.Add(new Vector2(uv.X, 1f - uv.Y));
        // Effects are drawn first so the image covers them; only the positions change between
        // copies.
        foreach (var (offset, effectColor) in Effects(image, color))
        {
            Project(image.transform, offset);
            UiQuads.Draw(tex, window, uvs, mesh.indices, UiQuads.ToRaylib(effectColor));
        }
        Project(image.transform, Vector2.Zero);
        UiQuads.Draw(tex, window, uvs, mesh.indices, UiQuads.ToRaylib(color));
    }

    /// <summary>
    /// Replaces the contents of window. The offset is added before the transform, so a shadow
    /// scales and rotates with its graphic.
    /// </summary>
    void Project(Platform.Objects.Transform t, Vector2 offset)
    {
        window.Clear();
        foreach (var p in mesh.positions) window.Add(ToWindow(t, p + offset));
    }

    void DrawText(Text text, float alpha)
    {
        var lay = text.layout;
        if (lay.glyphs.Count == 0) return;
        var scale = text.canvas?.rootCanvas.scaleFactor ?? 1f;
        var t = text.transform;
        var lossy = t.lossyScale;
        // Snapping to whole pixels is kept for unrotated text at the canvas's own scale. Text
        // being turned or scaled would jump from pixel to pixel.
        var snap = t.rotation == Quaternion.Identity && MathF.Abs(lossy.X - scale) < 1e-3f && MathF.Abs(lossy.Y - scale) < 1e-3f;
        var tint = text.tint;
        var effects = Effects(text, text.color with { a = text.color.a * tint.a * alpha }).ToList();
        DrawLayout(lay, p => ToWindow(t, p), scale, tint, alpha, effects, text.maxVisibleCharacters, snap);
    }

    void DrawOverlay(UiSystem ui)
    {
        foreach (var label in ui.OverlayLabels)
        {
            // Lay the label out in screen space (y up), whose window mapping is a flip.
            var r = label.rect;
            // Label rects measure y from the top of the screen. At height 720, a label at y 20 and
            // 30 high gets its lower edge at 670.
            var rect = new UiRect(r.x, screenHeight - r.y - r.height, r.width, r.height);
            var lay = TextLayout.Layout(new TextSettings(label.text, FontLibrary.Default, label.fontSize, false, label.color, label.alignment,
                HorizontalWrapMode.Wrap, VerticalWrapMode.Overflow, 1f, true, rect));
            DrawLayout(lay, p => new Vector2(p.X, screenHeight - p.Y), 1f, UiColor.white, 1f, [], -1, true);
        }
    }

    unsafe void DrawLayout(TextLayoutResult lay, Func<Vector2, Vector2> map, float scale, UiColor tint, float alpha,
        List<(Vector2 offset, UiColor color)> effects, int maxVisible, bool snap)
    {
        if (lay.glyphs.Count == 0) return;
        var emPixels = lay.fontSizeUsed * scale;
        // A negative limit shows every glyph and zero shows none. The limit counts positions in
        // the glyph list, so spaces use it up too.
        var limit = maxVisible < 0 ? int.MaxValue : maxVisible;

        // One atlas per face in this text; new code points are added before anything is drawn.
        var byFace = new Dictionary<FontFace, FontAtlases.Atlas>();
        foreach (var group in lay.glyphs.GroupBy(g => g.face))
        {
            var atlas = fonts.Get(group.Key, emPixels);
            codepoints.Clear();
            codepoints.AddRange(group.Select(g => g.codepoint));
            fonts.Ensure(atlas, codepoints);
            byFace[group.Key] = atlas;
        }

        // The main pass comes last, so no shadow falls over a neighbouring letter. Its white is
        // never used, as that pass colours each glyph by itself.
        var passes = new List<(Vector2 offset, UiColor color)>(effects) { (Vector2.Zero, UiColor.white) };
        for (var pass = 0; pass < passes.Count; pass++)
        {
            var (offset, passColor) = passes[pass];
            var isMain = pass == passes.Count - 1;
            for (var i = 0; i < lay.glyphs.Count && i < limit; i++)
            {
                var g = lay.glyphs[i];
                if (g.codepoint <= 0x20 || g.codepoint == 0xA0 || g.codepoint == 0x3000) continue;
                var atlas = byFace[g.face];
                if (!atlas.loaded || !atlas.index.TryGetValue(g.codepoint, out var idx)) continue;
                var info = atlas.font.Glyphs[idx];
                var rec = atlas.font.Recs[idx];
                var pad = atlas.font.GlyphPadding;
                // Converts atlas pixels to layout units: a glyph of size 24 from a 48-pixel atlas
                // gives 0.5.
                var k = g.size / atlas.PixelsPerEm;
                // The glyph's vertical offset counts down from the ascender line, so that line is
                // found first. Baseline 100, ascender 1800 of 2000 units and size 20 put it at
                // 118.
                var penTop = g.baseline + g.face.ascender / (float)g.face.unitsPerEm * g.size;
                var x0 = g.x + (info.OffsetX - pad) * k + offset.X;
                var y0 = penTop - (info.OffsetY - pad) * k + offset.Y;
                // The quad grows by the padding on each side, and the source rectangle below must
                // grow equally or the glyph would be stretched.
                var w = (rec.Width + 2 * pad) * k;
                var h = (rec.Height + 2 * pad) * k;
                var tl = map(new Vector2(x0, y0));
                var bl = map(new Vector2(x0, y0 - h));
                var br = map(new Vector2(x0 + w, y0 - h));
                var tr = map(new Vector2(x0 + w, y0));
                if (snap)
                {
                    // All four corners move by the top-left corner's rounding, which keeps the
                    // glyph's size. A corner at (10.3, 20.6) shifts everything by (-0.3, 0.4).
                    var d = new Vector2(MathF.Round(tl.X), MathF.Round(tl.Y)) - tl;
                    tl += d; bl += d; br += d; tr += d;
                }
                var c = isMain
                    ? new UiColor(g.color.r * tint.r, g.color.g * tint.g, g.color.b * tint.b, g.color.a * tint.a * alpha)
                    : passColor;
                var rc = UiQuads.ToRaylib(c);
                var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                UiQuads.Quad(atlas.font.Texture, tl, bl, br, tr, src, rc);
                if (g.fauxBold)
                {
                    // Bold is imitated by a second copy moved right by 1/28 of the em, at least
                    // one pixel: 2 pixels at 56, 1 at 14.
                    var b = new Vector2(MathF.Max(1f, emPixels / 28f), 0);
                    UiQuads.Quad(atlas.font.Texture, tl + b, bl + b, br + b, tr + b, src, rc);
                }
            }
        }
    }

    void DrawCaret(InputField field, Text text, float alpha, bool blinkOn)
    {
        var lay = text.layout;
        var r = text.rectTransform.rect;
        // With no lines to measure, the caret is centred in the rect: at font size 20 it starts 12
        // above the centre and is 24 high.
        var lineTop = lay.lines.Count > 0 ? lay.lines[0].top : r.center.Y + text.fontSize * 0.6f;
        var lineHeight = lay.lines.Count > 0 ? lay.lines[0].height : text.fontSize * 1.2f;
        var t = text.transform;
        var white = textures.White;
        var src = new Rectangle(0, 0, white.Width, white.Height);
        if (field.hasSelection)
        {
            // The anchor lies after the focus when selecting backwards, so the ends are sorted
            // first.
            var a = field.CaretX(Math.Min(field.selectionAnchorPosition, field.selectionFocusPosition));
            var b = field.CaretX(Math.Max(field.selectionAnchorPosition, field.selectionFocusPosition));
            Quad(t, a, b, lineTop, lineTop - lineHeight, new UiColor(0.55f, 0.75f, 1f, 0.45f * alpha));
        }
        // Blinking hides only the caret; the selection above stays visible.
        if (!blinkOn) return;
        var x = field.CaretX(field.caretPosition);
        var width = 2.5f;
        Quad(t, x - width * 0.5f, x + width * 0.5f, lineTop, lineTop - lineHeight, text.color with { a = text.color.a * alpha });

        void Quad(Platform.Objects.Transform tr, float x0, float x1, float top, float bottom, UiColor color) =>
            UiQuads.Quad(white, ToWindow(tr, new(x0, top)), ToWindow(tr, new(x0, bottom)), ToWindow(tr, new(x1, bottom)), ToWindow(tr, new(x1, top)), src, UiQuads.ToRaylib(color));
    }

    public void Unload() => Dispose();

    public void Dispose()
    {
        fonts.Dispose();
        textures.Dispose();
    }
}
