/*
 * Launches the built game as a separate process for each picture, lets it open a named scene and
 * save a screenshot after a set number of frames, and judges the result by colour. Shoot starts
 * the run, makes the checks common to all pictures and returns the decoded image. Share then
 * measures how much of a box passes a colour predicate, and the tests compare that figure with a
 * threshold. Boxes are given as fractions from the top left, so a layout change in the game means
 * moving the boxes here.
 */
namespace Skirmish.Desktop.Tests.Smoke;

/// <summary>
/// The Home screens in the real window: the title over its backdrop, the menu turned to two
/// maps, and two pages of the shop. The pictures are kept next to the tests (screenshots/) for a person to look at.
/// </summary>
[Collection(GameWindows.Name)]
public sealed class HomeScreenshotTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each test gets its own folder, and with it a
    /// data folder that starts empty. Runs within one test share both.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "skirmish-smoke", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Lies outside the temporary folder, so Dispose leaves these pictures in place; a later run
    /// overwrites them by name.
    /// </summary>
    static readonly string kept = Path.Combine(AppContext.BaseDirectory, "screenshots");

    public HomeScreenshotTests()
    {
        // Must exist before the first run, because the game process is started with this folder as
        // its working directory.
        Directory.CreateDirectory(folder);
        Directory.CreateDirectory(kept);
    }

    public void Dispose()
    {
        // A file that is still held open must not turn a finished test into a failure, so an
        // IOException only leaves the folder behind.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [DisplayFact]
    public void The_title_shows_the_logo_over_the_backdrop_and_the_play_button()
    {
        var png = Shoot("Home", "home-title.png", 150);
        Assert.True(Share(png, 0.03, 0.06, 0.62, 0.20, IsGold) > 0.12, "no gold logo at the top left");
        Assert.True(Share(png, 0.70, 0.76, 0.96, 0.91, IsGreen) > 0.4, "no green Play button at the bottom right");
        // The predicate accepts all pixels because only the distinct count matters here. The box
        // holds about 184,000 pixels, so 2% asks for roughly 3,700 different colours, which a flat
        // fill cannot reach.
        Assert.True(Share(png, 0.25, 0.30, 0.75, 0.70, _ => true, distinct: true) > 0.02, "the backdrop behind the title is flat");
    }

    [DisplayFact]
    public void The_menu_shows_a_different_picture_on_each_map_card_with_its_mode_buttons()
    {
        var dustWall = Shoot("HomeMenu.DustWall", "home-menu-dustwall.png", 180);
        var dock = Shoot("HomeMenu.Dock", "home-menu-dock.png", 220);
        foreach (var png in new[] { dustWall, dock })
        {
            Assert.True(Share(png, 0.64, 0.01, 0.98, 0.11, IsGold) > 0.03, "no coin counter at the top right");
            Assert.True(Share(png, 0.32, 0.65, 0.42, 0.82, IsBlue) > 0.3, "no Classic button on the card");
            Assert.True(Share(png, 0.46, 0.66, 0.54, 0.76, IsRed) > 0.2, "no Death button on the card");
        }
        // The desert's warm sky against the harbour's blue one.
        Assert.True(Share(dustWall, 0.27, 0.27, 0.73, 0.45, IsWarm) > 0.5, "the DustWall card shows no desert");
        Assert.True(Share(dock, 0.27, 0.27, 0.73, 0.45, IsBlue) > 0.3, "the Dock card shows no sea and sky");
    }

    [DisplayFact]
    public void The_shop_shows_a_weapon_picture_with_its_price_badge_and_its_ammunition_gauge()
    {
        var m4 = Shoot("HomeShop.M4A1", "home-shop-m4a1.png", 260);
        var deagle = Shoot("HomeShop.Deagle", "home-shop-deagle.png", 200);
        foreach (var png in new[] { m4, deagle })
        {
            Assert.True(Share(png, 0.18, 0.26, 0.82, 0.83, IsPanelBlue) > 0.2, "no shop card");
            Assert.True(Share(png, 0.22, 0.42, 0.54, 0.68, IsDark) > 0.05, "no weapon picture on the card");
            Assert.True(Share(png, 0.10, 0.47, 0.16, 0.60, IsBlue) > 0.3, "no page arrow");
        }
        // The same box is read on both pages and only the expected colour differs: blue where the
        // weapon is bought, green where the top-up is free.
        Assert.True(Share(m4, 0.59, 0.66, 0.79, 0.76, IsBlue) > 0.3, "no diamond Buy button on the M4A1 page");
        Assert.True(Share(deagle, 0.59, 0.66, 0.79, 0.76, IsGreen) > 0.3, "no free top-up on the Deagle page");
        Assert.True(Share(deagle, 0.59, 0.41, 0.74, 0.45, IsGold) > 0.4, "no full ammunition gauge on the Deagle page");
    }

    [DisplayFact]
    public void The_challenge_screen_shows_its_wheel_and_both_drawn_weapons_after_two_spins()
    {
        // Two 8 s spins after the menu opens; the room over 20 s covers the hitches of a loaded machine,
        // where a frame longer than a third of a second counts only a third of a second.
        var png = Shoot("HomeChallenge.Spun", "home-challenge-spun.png", 1500);
        // A strip of only 15 rows in a 720-row picture (208 to 222), thin enough for the rim to
        // fill a good part of it.
        Assert.True(Share(png, 0.27, 0.29, 0.35, 0.31, IsGold) > 0.3, "no gold rim at the top of the wheel");
        Assert.True(Share(png, 0.27, 0.48, 0.34, 0.64, IsWarm) > 0.5, "no orange Spin hub in the wheel");
        Assert.True(Share(png, 0.59, 0.82, 0.81, 0.88, IsGreen) > 0.4, "no live green Start button");
        // This check is an upper bound: the question mark is gold, so the box passes only once
        // gold has all but gone from it.
        Assert.True(Share(png, 0.57, 0.28, 0.64, 0.37, IsGold) < 0.02, "the first weapon box still shows its question mark");
    }

    [DisplayFact]
    public void The_title_windows_show_the_day_cards_the_offline_coins_and_the_language_grid()
    {
        // The three runs use one data folder, so what one window saves there is what the next
        // starts from.
        var daily = Shoot("HomeWindow.Daily", "home-daily.png", 150);
        Assert.True(Share(daily, 0.10, 0.40, 0.18, 0.52, IsGold) > 0.6, "day 1 is not the gold card to claim");
        Assert.True(Share(daily, 0.42, 0.72, 0.58, 0.78, IsGreen) > 0.4, "no green Claim button");
        var offline = Shoot("HomeWindow.Offline", "home-offline.png", 150);
        Assert.True(Share(offline, 0.47, 0.38, 0.53, 0.50, IsGold) > 0.5, "no coin in the offline popup");
        Assert.True(Share(offline, 0.30, 0.71, 0.47, 0.78, IsGreen) > 0.4, "no green video button");
        Assert.True(Share(offline, 0.55, 0.71, 0.68, 0.78, IsGold) > 0.4, "no yellow Claim button");
        var settings = Shoot("HomeWindow.Settings", "home-settings.png", 150);
        Assert.True(Share(settings, 0.15, 0.42, 0.27, 0.47, IsGold) > 0.4, "English is not the highlighted language");
        Assert.True(Share(settings, 0.64, 0.62, 0.86, 0.68, IsBlue) > 0.4, "no Privacy Policy button");
    }

    /// <summary>
    /// The exit code is checked before the file is read, so a crash is reported with the game's own
    /// output and not as a missing picture.
    /// </summary>
    PngFile Shoot(string scene, string name, int frames)
    {
        var shot = Path.Combine(folder, name);
        var run = GameProcess.Run(folder, "--scene", scene, "--screenshot", shot, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
        // A logged error fails the test even when the picture looks right.
        Assert.DoesNotContain("[Error]", run.Output);
        Assert.DoesNotContain("[Warning] localisation", run.Output);
        // Copied before the size and colour checks, so a picture that fails them can still be
        // looked at.
        File.Copy(shot, Path.Combine(kept, name), overwrite: true);
        var png = PngFile.Decode(File.ReadAllBytes(shot));
        // No width or height is passed, so this pins the size the game opens with by default.
        Assert.Equal((1280, 720), (png.Width, png.Height));
        return png;
    }

    // The share of pixels in a box (fractions of the picture) that pass the test, or with
    // distinct, the share of distinct colours among them.
    static double Share(PngFile png, double x0, double y0, double x1, double y1, Func<(int r, int g, int b), bool> test, bool distinct = false)
    {
        int pass = 0, total = 0;
        var colours = new HashSet<int>();
        // Edges are cut down to whole pixels and the end is exclusive: 0.03 to 0.62 of 1280 covers
        // columns 38 to 792. An empty box would give 0/0, which is NaN and fails every comparison.
        for (var y = (int)(y0 * png.Height); y < (int)(y1 * png.Height); y++)
        for (var x = (int)(x0 * png.Width); x < (int)(x1 * png.Width); x++)
        {
            // Pixels lie row by row with Channels bytes each; at 1280 wide with 4 channels, pixel
            // (10, 2) starts at (2 * 1280 + 10) * 4 = 10280. Only the first three bytes are used.
            var i = (y * png.Width + x) * png.Channels;
            var c = (png.Pixels[i], png.Pixels[i + 1], png.Pixels[i + 2]);
            total++;
            if (test((c.Item1, c.Item2, c.Item3))) pass++;
            // Packs the three bytes into one int so that equal colours collide in the set: (255,
            // 128, 0) becomes 255 + 128 * 256 = 33023.
            colours.Add(c.Item1 | c.Item2 << 8 | c.Item3 << 16);
        }
        return distinct ? colours.Count / (double)total : pass / (double)total;
    }

    static bool IsGold((int r, int g, int b) c) => c.r > 190 && c.g > 150 && c.b < 120;
    /// <summary>
    /// The margins over red and blue matter more than the brightness: a light grey such as (200,
    /// 200, 200) fails, while (60, 180, 70) passes.
    /// </summary>
    static bool IsGreen((int r, int g, int b) c) => c.g > 120 && c.g > c.r + 30 && c.g > c.b + 30;
    static bool IsBlue((int r, int g, int b) c) => c.b > 120 && c.b > c.r + 30;
    static bool IsRed((int r, int g, int b) c) => c.r > 150 && c.r > c.g + 50 && c.r > c.b + 50;
    static bool IsPanelBlue((int r, int g, int b) c) => c.b > 50 && c.b > c.r + 15 && c.r < 90;
    static bool IsDark((int r, int g, int b) c) => c.r < 70 && c.g < 70 && c.b < 80;
    /// <summary>
    /// Green is left free, so this takes in sand, orange and everything IsGold accepts.
    /// </summary>
    static bool IsWarm((int r, int g, int b) c) => c.r > 150 && c.r > c.b + 40;
}
