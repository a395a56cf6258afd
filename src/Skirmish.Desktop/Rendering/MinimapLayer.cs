using System.Numerics;
using Raylib_cs;
using Skirmish.Desktop.Ui;
using Skirmish.Platform;
using Skirmish.Platform.Minimaps;
using Skirmish.Platform.UI;
using PlatformColor = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// Draws the minimap. Once per level (and whenever the map's bounds change) a top-down camera
/// pictures the level's static geometry into one render texture; each frame every shown
/// <see cref="MinimapDisplay"/> gets its own render texture, sized to its pixels, with its part of
/// that picture, the icons in their colours (the followed target at the centre of the small view)
/// and a frame. The UI layer then puts that texture in the display's place among the HUD. It
/// draws before the world: switching to a texture and back in the middle of the window's picture
/// makes software GL finish what it has of that picture first, so the pictures are made while
/// there is none yet.
/// </summary>
public sealed class MinimapLayer : IDrawLayer
{
    /// <summary>The level picture's longer side in pixels, and its finest detail.</summary>
    const int MaxPictureSide = 1024;
    const float MaxPixelsPerMetre = 10f;
    const float CameraHeight = 400f;

    readonly WorldLayer world;
    readonly Dictionary<MinimapDisplay, RenderTexture2D> views = [];
    readonly List<MinimapDisplay> shown = [];
    RenderTexture2D picture;
    MinimapBounds pictureBounds;
    float pixelsPerMetre;
    bool pictureStale = true;

    public MinimapLayer(WorldLayer world, UiLayer ui)
    {
        this.world = world;
        ui.AddGraphicDrawer<MinimapDisplay>(DrawDisplay);
    }

    public int Order => -100;

    /// <summary>Whether the level has been pictured since it loaded.</summary>
    public bool HasPicture => picture.Id != 0 && !pictureStale;

    public void OnSceneLoaded(Engine engine) => pictureStale = true;

    public void Draw(Engine engine, int screenWidth, int screenHeight)
    {
        shown.Clear();
        shown.AddRange(MinimapDisplay.Enabled(engine));
        DropUnusedViews();
        if (shown.Count == 0) return;
        var map = shown[0].map;
        if ((pictureStale || pictureBounds != map.bounds) && world.StaticGeometryReady) Picture(map.bounds);
        foreach (var display in shown) DrawView(display);
    }

    void Picture(MinimapBounds bounds)
    {
        if (bounds.isEmpty) return;
        pixelsPerMetre = MathF.Min(MaxPixelsPerMetre, MaxPictureSide / MathF.Max(bounds.width, bounds.depth));
        var width = Math.Max(8, (int)MathF.Round(bounds.width * pixelsPerMetre));
        var height = Math.Max(8, (int)MathF.Round(bounds.depth * pixelsPerMetre));
        if (picture.Id == 0 || picture.Texture.Width != width || picture.Texture.Height != height)
        {
            if (picture.Id != 0) Raylib.UnloadRenderTexture(picture);
            picture = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
        }
        var centre = new Vector3(bounds.center.X, CameraHeight, bounds.center.Y);
        var camera = new Camera3D
        {
            Position = RaylibSpace.Point(centre),
            Target = RaylibSpace.Point(centre with { Y = 0f }),
            // North (+Z) is up on the map.
            Up = RaylibSpace.Direction(Vector3.UnitZ),
            FovY = bounds.depth,
            Projection = CameraProjection.Orthographic,
        };
        Raylib.BeginTextureMode(picture);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.SetClipPlanes(1f, CameraHeight * 2f);
        Raylib.BeginMode3D(camera);
        world.DrawStaticGeometry(centre);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        pictureBounds = bounds;
        pictureStale = false;
    }

    void DrawView(MinimapDisplay display)
    {
        var size = display.screenRect.size;
        var width = Math.Max(8, (int)MathF.Round(size.X));
        var height = Math.Max(8, (int)MathF.Round(size.Y));
        if (!views.TryGetValue(display, out var target) || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            views[display] = target;
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(RaylibSpace.Color(display.backgroundColor));
        var map = display.map;
        if (map.isRunning)
        {
            var view = map.View(new Vector2(width, height));
            if (HasPicture) DrawPicturePart(view);
            Rlgl.DisableBackfaceCulling();
            foreach (var mark in map.Layout(new Vector2(width, height)))
                MinimapIcons.Draw(mark, display.IconPixels(mark.icon.style));
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
        var frame = MathF.Max(1f, display.frameWidth * display.pixelScale);
        Raylib.DrawRectangleLinesEx(new Rectangle(0, 0, width, height), frame, RaylibSpace.Color(display.frameColor));
        Raylib.EndTextureMode();
    }

    /// <summary>The part of the level picture the view shows, cut to what was pictured.</summary>
    void DrawPicturePart(in MinimapView view)
    {
        var b = pictureBounds;
        var halfX = view.size.X * 0.5f * view.metresPerPixel;
        var halfZ = view.size.Y * 0.5f * view.metresPerPixel;
        // The view's ground rectangle, and the part of it that was pictured.
        var x0 = MathF.Max(view.center.X - halfX, b.minX);
        var x1 = MathF.Min(view.center.X + halfX, b.maxX);
        var z0 = MathF.Max(view.center.Y - halfZ, b.minZ);
        var z1 = MathF.Min(view.center.Y + halfZ, b.maxZ);
        if (x1 <= x0 || z1 <= z0) return;
        var topLeft = MinimapProjection.WorldToMap(new Vector3(x0, 0f, z1), view);
        var bottomRight = MinimapProjection.WorldToMap(new Vector3(x1, 0f, z0), view);
        var dest = new Rectangle(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
        // A render texture keeps its rows bottom up: its first row is the picture's south edge.
        var source = new Rectangle((x0 - b.minX) * pixelsPerMetre, (z0 - b.minZ) * pixelsPerMetre,
            (x1 - x0) * pixelsPerMetre, -(z1 - z0) * pixelsPerMetre);
        Raylib.DrawTexturePro(picture.Texture, source, dest, Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    void DrawDisplay(MinimapDisplay display, IReadOnlyList<Vector2> corners, float alpha)
    {
        if (!views.TryGetValue(display, out var view) || view.Id == 0) return;
        var tint = display.drawColor;
        var colour = UiQuads.ToRaylib(tint with { a = tint.a * alpha });
        var texture = view.Texture;
        // Rows bottom up, so the source runs from the last row to the first.
        var source = new Rectangle(0, texture.Height, texture.Width, -texture.Height);
        UiQuads.Quad(texture, corners[0], corners[1], corners[2], corners[3], source, colour);
    }

    void DropUnusedViews()
    {
        if (views.Count == shown.Count) return;
        foreach (var display in views.Keys.ToArray())
        {
            if (shown.Contains(display)) continue;
            Raylib.UnloadRenderTexture(views[display]);
            views.Remove(display);
        }
    }

    public void Unload()
    {
        foreach (var v in views.Values) Raylib.UnloadRenderTexture(v);
        views.Clear();
        if (picture.Id != 0) Raylib.UnloadRenderTexture(picture);
        picture = default;
    }

    internal static PlatformColor Outline => new(0.02f, 0.02f, 0.03f, 0.9f);
}
