using Skirmish.Game.Level;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Desktop.Tests.Smoke;

/// <summary>The level HUD in the real window: the controls faded in over a Classic level, and the sniper's scope.</summary>
[Collection(ProcessStatics.Name)]
public sealed class HudScreenshotTests : IDisposable
{
    const int Width = 1280, Height = 720;
    readonly string folder = Path.Combine(Path.GetTempPath(), "skirmish-hud-smoke", Guid.NewGuid().ToString("N"));

    public HudScreenshotTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Plays a Classic level as police; <paramref name="once"/> runs one frame after the HUD has
    /// faded in; <paramref name="check"/> reads the picture and the level before the window closes.
    /// </summary>
    void Shoot(string name, Action<GameCtrl>? once, Action<PngFile, GameCtrl> check) =>
        ClassicLevelShot.Take(folder, "SKIRMISH_HUD_SHOT_DIR", name, Width, Height, 260, once is null ? null : (ctrl, _) => once(ctrl), check);

    static bool IsHealthGreen(byte r, byte g, byte b) => g > 150 && g > r + 60 && g > b + 60;
    static bool IsBlack(byte r, byte g, byte b) => r < 12 && g < 12 && b < 12;

    [DisplayFact]
    public void In_a_classic_level_the_controls_fade_in_with_the_health_bar_and_the_carried_pair_on_the_switch_button() =>
        Shoot("hud-classic.png", null, (png, ctrl) =>
        {
            Assert.All(ctrl.gameBtnCanvasGroups, g => Assert.Equal(1f, g.alpha));
            Assert.Matches(@"^\d+(\.\d+)?%$", ctrl.hasHealthCountText!.text);
            Assert.Matches("^[1-9][0-9]*/[0-9]+$", ctrl.hasAmmoCountText!.text);
            Assert.True(ctrl.DeagleObj!.activeSelf && ctrl.AK47Obj!.activeSelf, "the carried pair is not on the switch button");
            Assert.Same(ctrl.switchWeaponAPos, ctrl.DeagleObj.transform.parent);
            // The health bar sits bottom left; without the scope the left edge shows the map.
            var green = png.ShareOf(IsHealthGreen, 0, Height * 9 / 10, Width / 4, Height);
            Assert.True(green > 0.05, $"no health bar bottom left: {green:P1} green");
            Assert.True(png.ShareOf(IsBlack, 0, 0, Width / 8, Height) < 0.5, "the left edge is black without the scope");
            Assert.True(png.DistinctColours() > 64, "the picture is (nearly) blank");
        });

    [DisplayFact]
    public void In_the_sniper_zoom_the_scope_darkens_the_edges_and_the_lens_shows_the_map() =>
        Shoot("hud-sniper-zoom.png", ctrl =>
        {
            isSniperWeapon = true;
            currentWeaponFiledOfViewEnterZoom = 40;
            currentWeaponMinFiledOfViewInZoom = 10;
            ctrl.EnterZoomView();
        }, (png, ctrl) =>
        {
            Assert.True(IsInZoomUi, "the scope is not up");
            Assert.Equal(40f, ctrl.myFPCamera!.renderingFieldOfView, 1);
            var leftEdge = png.ShareOf(IsBlack, 0, 0, Width / 8, Height);
            var rightEdge = png.ShareOf(IsBlack, Width * 7 / 8, 0, Width, Height);
            Assert.True(leftEdge > 0.8 && rightEdge > 0.5, $"the edges are not dark: left {leftEdge:P0}, right {rightEdge:P0} black");
            var lens = png.ShareOf(IsBlack, Width * 2 / 5, Height / 3, Width * 3 / 5, Height * 2 / 3);
            Assert.True(lens < 0.5, $"the lens is dark: {lens:P0} black");
        });
}
