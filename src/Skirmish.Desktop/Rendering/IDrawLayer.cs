using Skirmish.Platform;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// One layer of a drawn frame. The window draws its layers in order of <see cref="Order"/>:
/// the minimap's pictures into their textures (-100), the world (0), effects (100), the first-person weapon (120),
/// the UI canvases (200), ad overlays (300), debug read-outs (400).
/// </summary>
public interface IDrawLayer
{
    int Order { get; }

    /// <summary>Called once after the window and GL context exist.</summary>
    void Load(Engine engine) { }

    /// <summary>Called each frame between BeginDrawing and EndDrawing, in screen pixels.</summary>
    void Draw(Engine engine, int screenWidth, int screenHeight);

    /// <summary>Called when a scene has loaded (static geometry can be batched here).</summary>
    void OnSceneLoaded(Engine engine) { }

    /// <summary>Called before the window closes, while the GL context still exists.</summary>
    void Unload() { }
}
