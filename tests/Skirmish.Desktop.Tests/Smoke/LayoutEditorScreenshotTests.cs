/*
 * Plays a Classic level inside the test process through ClassicLevelShot and checks the
 * control-layout editor in the saved picture. Each test gives Shoot an action that runs once,
 * after the HUD has fully faded in, and a check that runs when the 300 frames are over. Because
 * the level runs in this process, the tests can call CustomBtn directly and read static game
 * state.
 */
using Skirmish.Game.Level.Hud;
using Skirmish.Game.Level.Layout;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Desktop.Tests.Smoke;

/// <summary>The control-layout editor in the real window at the reference size: the toolbar over the level and a chosen button.</summary>
[Collection(ProcessStatics.Name)]
public sealed class LayoutEditorScreenshotTests : IDisposable
{
    /// <summary>
    /// Sets the window size and also anchors the pixel boxes below, several of which are measured
    /// from the right and bottom edges.
    /// </summary>
    const int Width = 1920, Height = 1080;
    readonly string folder = Path.Combine(Path.GetTempPath(), "skirmish-layout-smoke", Guid.NewGuid().ToString("N"));

    public LayoutEditorScreenshotTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    // The toolbar's window colour, a dark slate blue.
    static bool IsPanel(byte r, byte g, byte b) => b > r + 20 && b > g + 8 && b < 140;
    static bool IsGold(byte r, byte g, byte b) => r > 200 && g > 150 && b < 110;

    void Shoot(string name, Action<UiDriver> once, Action<PngFile> check) =>
        ClassicLevelShot.Take(folder, "SKIRMISH_LAYOUT_SHOT_DIR", name, Width, Height, 300, (_, ui) => once(ui), (png, _) => check(png));

    [DisplayFact]
    public void The_editor_opens_over_the_paused_level_with_its_toolbar_and_the_chosen_button_ringed()
    {
        Shoot("layout-editor.png", ui =>
        {
            // The editor has to be open before the press, so that the press chooses the fire
            // button for editing.
            CustomBtn.instance!.OnClickCustomBtn();
            ui.Press($"{GameHud.CanvasName}/rightBtnGroup/fireBtn").Release();
        }, png =>
        {
            Assert.True(isInCustomBtn);
            var toolbar = png.ShareOf(IsPanel, Width * 2 / 5, 40, Width * 3 / 5, 200);
            Assert.True(toolbar > 0.3, $"no toolbar at the top: {toolbar:P0} of its colour");
            // The ring is a thin outline, so a small share is enough: 1% of this 320 by 320 box is
            // 1,024 pixels.
            Assert.True(png.ShareOf(IsGold, Width - 420, Height - 440, Width - 100, Height - 120) > 0.01, "the fire button is not ringed");
            Assert.True(png.DistinctColours() > 64, "the picture is (nearly) blank");
        });
    }

    [DisplayFact]
    public void The_first_level_rings_the_customise_button_under_the_settings_button()
    {
        // A slow window runs long frames; the hint must outlast them until the picture is taken.
        Shoot("layout-hint.png", _ => CustomBtn.instance!.guide!.seconds = 600f, png =>
        {
            var ring = png.ShareOf(IsGold, Width - 560, 110, Width - 330, 270);
            Assert.True(ring > 0.02, $"no hint at the customise button: {ring:P1} gold");
        });
    }
}
