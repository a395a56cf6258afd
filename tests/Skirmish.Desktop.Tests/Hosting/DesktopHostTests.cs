/*
 * Tests what DesktopHost decides at start-up: which scene comes first, what the demo scene
 * contains and in which order layers draw. The scene tests run on a bare Engine with a
 * MemoryLogSink, so logged errors can be checked as well as results. The layer test builds a whole
 * host and mixes its own named layers with the built-in ones.
 */
using Skirmish.Desktop.Hosting;
using Skirmish.Desktop.Rendering;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;

namespace Skirmish.Desktop.Tests.Hosting;

public class SceneSelectionTests
{
    /// <summary>
    /// A wanted name that is not registered, such as "Levl1", falls back to the default choice and
    /// must log an error. Home with Level1 still gives Demo, so being registered first is not
    /// enough to be chosen.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, "Demo", false)]
    [InlineData(new string[0], "Demo", "Demo", false)]
    [InlineData(new string[0], "Home", "Demo", true)]
    [InlineData(new[] { "Home", "HomeLoading" }, null, "HomeLoading", false)]
    [InlineData(new[] { "Home", "Level1" }, null, "Demo", false)]
    [InlineData(new[] { "Home", "Level1" }, "Level1", "Level1", false)]
    [InlineData(new[] { "Home", "HomeLoading" }, "Demo", "Demo", false)]
    [InlineData(new[] { "Home", "HomeLoading" }, "Levl1", "HomeLoading", true)]
    public void The_first_scene_is_the_named_one_else_the_games_first_else_the_demo(
        string[] registered, string? wanted, string expected, bool complains)
    {
        using var engine = new Engine();
        var log = new MemoryLogSink();
        engine.AddLogSink(log);
        foreach (var name in registered) engine.Scenes.Register(name, _ => { });

        Assert.Equal(expected, DesktopHost.SelectFirstScene(engine.Scenes, wanted));
        // No row registers Demo itself, so this also proves that the demo is in the scene list
        // once it has been selected.
        Assert.True(engine.Scenes.IsRegistered(expected));
        if (complains) Assert.Contains(log.Errors, e => e.Contains($"'{wanted}'"));
        else Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_demo_scene_builds_a_lit_camera_view_of_static_and_moving_shapes()
    {
        using var engine = new Engine();
        var log = new MemoryLogSink();
        engine.AddLogSink(log);
        engine.Scenes.LoadScene(DesktopHost.SelectFirstScene(engine.Scenes, null));
        engine.RunFrame(1f / 60f);
        engine.RunFrame(1f / 60f);

        var camera = Platform.Rendering.Camera.main;
        Assert.NotNull(camera);
        var renderers = EngineObject.FindObjectsOfType<Platform.Rendering.PrimitiveRenderer>();
        Assert.Contains(renderers, r => r.isStatic);
        Assert.Contains(renderers, r => !r.isStatic);
        Assert.NotNull(EngineObject.FindObjectOfType<Platform.Rendering.Light>());
        // A scene can hold the right objects and still have logged errors while loading or running
        // its two frames.
        Assert.Empty(log.Errors);
    }
}

/// <summary>
/// xUnit runs the classes of one collection one after another, so this host does not overlap with
/// other tests in it.
/// </summary>
[Collection(ProcessStatics.Name)]
public class DesktopHostLayerTests
{
    sealed class Layer(int order, string name) : IDrawLayer
    {
        public int Order => order;
        public string Name => name;
        public void Draw(Engine engine, int screenWidth, int screenHeight) { }
    }

    [Fact]
    public void Layers_draw_in_order_and_a_later_layer_of_the_same_order_draws_after()
    {
        using var host = new DesktopHost(new DesktopOptions(), Path.GetTempPath());
        host.AddLayer(new Layer(200, "ui"));
        host.AddLayer(new Layer(100, "effects"));
        host.AddLayer(new Layer(200, "ui2"));
        host.AddLayer(new Layer(-10, "sky"));

        // Test layers show their own name and built-in ones a label by type; an unknown type
        // becomes "?" and fails the comparison.
        var order = host.Layers.Select(l => l switch
        {
            Layer t => t.Name, WorldLayer => "world", EffectsLayer => "world effects", WeaponViewLayer => "weapon view",
            MinimapLayer => "minimap", OverlayLayer => "overlay", Ui.UiLayer => "canvases", _ => "?",
        });
        // "sky" was added last but its -10 puts it ahead of the world, while "ui" and "ui2" share
        // 200 and keep the order they were added in.
        Assert.Equal(["minimap", "sky", "world", "world effects", "effects", "weapon view", "canvases", "ui", "ui2", "overlay"], order);
    }
}
