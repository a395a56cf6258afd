/*
 * Drives the built showcase screen the way a player would, finding controls by their path from the
 * canvas down and checking what each one shows afterwards. The fixture has to come first, because
 * Build is handed no engine yet its objects must turn up in the fixture's; one frame then runs
 * before the first lookup.
 */
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Tests.UI;

public class ShowcaseTests
{
    [Fact]
    public void The_showcase_screen_is_reachable_by_path_and_its_controls_work()
    {
        using var f = new UiFixture();
        var ui = new UiDriver(f.Engine, f.Frame);
        UiShowcase.Build();
        f.Frame();

        var clicks = 0;
        ui.Get<Button>("UiShowcaseCanvas/mapUI/PlayZhBtn").onClick.AddListener(() => clicks++);
        ui.Click("UiShowcaseCanvas/mapUI/PlayZhBtn");
        Assert.Equal(1, clicks);
        Assert.Equal("开始游戏", ui.Text("UiShowcaseCanvas/mapUI/PlayZhBtn"));
        Assert.Equal("Играть", ui.Text("UiShowcaseCanvas/mapUI/PlayRuBtn"));
        // The path resolves, but the click is refused with a reason instead of being silently
        // dropped.
        Assert.Equal(UiFailure.NotInteractable, Assert.Throws<UiDriverException>(() => ui.Click("UiShowcaseCanvas/mapUI/ChallengeBtn")).Reason);

        ui.SetSlider("UiShowcaseCanvas/SettingsPanel/Sensitivity/Slider", 0.3f);
        Assert.Equal("0.30", ui.Text("UiShowcaseCanvas/SettingsPanel/Sensitivity/Value"));
        ui.Type("UiShowcaseCanvas/SettingsPanel/Nickname/InputField", "Игрок 1");
        Assert.Equal("Игрок 1", ui.Text("UiShowcaseCanvas/SettingsPanel/Nickname/InputField/Text"));
        ui.Click("UiShowcaseCanvas/SettingsPanel/AutoFire/Toggle");
        Assert.False(ui.IsShown("UiShowcaseCanvas/SettingsPanel/AutoFire/Toggle/Checkmark"));

        // The four menu buttons sit in a column without overlapping, all on screen.
        var rects = new[] { "PlayBtn", "PlayRuBtn", "PlayZhBtn", "ChallengeBtn" }
            .Select(n => UiDrawOrder.ScreenBounds((RectTransform)ui.Find($"UiShowcaseCanvas/mapUI/{n}").transform)).ToList();
        // Y grows upwards and the names run from top to bottom, so each button's top may at most
        // touch the bottom of the one before; reordering the names breaks this check.
        for (var i = 1; i < rects.Count; i++) Assert.True(rects[i].yMax <= rects[i - 1].yMin, $"{rects[i]} overlaps {rects[i - 1]}");
        Assert.All(rects, r => Assert.True(r.xMin >= 0 && r.yMin >= 0 && r.xMax <= 1920 && r.yMax <= 1080));
    }
}
