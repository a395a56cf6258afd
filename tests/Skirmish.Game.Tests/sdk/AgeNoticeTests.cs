/*
 * Checks that both kinds of age notice, ZV_AgeTips and CNObj, stop game time while their panel is
 * open and, on closing, give up just their own hold. Notice builds the panel and buttons by hand
 * on a booted game, then the one theory sends the same clicks to either kind. Results are read
 * from the panel, Time.timeScale and the pause that all screens share through
 * FirstPersonKit.Current.
 */
using Skirmish.Game.Testing;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Sdk;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here because Time.timeScale
/// and FirstPersonKit.Current are static.
/// </summary>
[Collection(GameCollection.Name)]
public class AgeNoticeTests
{
    static Button NewButton(string name) => GameObject.Create<RectTransform>(name).AddComponent<Button>();

    /// <summary>A notice of either kind, as a screen carrying it would set it up: its panel, age and close buttons.</summary>
    static (GameObject panel, Button age, Button close) Notice(bool tips)
    {
        var panel = GameObject.Create<RectTransform>("AgePanel");
        panel.SetActive(false);
        var (age, close) = (NewButton("AgeBtn"), NewButton("CloseBtn"));
        var host = new GameObject("AgeNotice");
        if (tips)
        {
            var notice = host.AddComponent<ZV_AgeTips>();
            (notice.AgePanel, notice.AgeBtn, notice.CloseAgePanelBtn) = (panel, age, close);
        }
        else
        {
            // CNObj is added to an inactive host, so its three references are set before it first
            // becomes active.
            host.SetActive(false);
            var notice = host.AddComponent<CNObj>();
            (notice.TipsUI, notice.AgeBtn, notice.CloseBtn) = (panel, age, close);
            host.SetActive(true);
        }
        return (panel, age, close);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_age_notice_holds_the_game_while_open_and_closing_it_keeps_another_screens_pause(bool tips)
    {
        using var game = TestGame.Boot();
        var (panel, age, close) = Notice(tips);
        game.Frame();

        age.onClick.Invoke();
        Assert.True(panel.activeSelf);
        // Opening is given a frame to reach the time scale, while closing below must restore it
        // within the click itself.
        game.Frame();
        Assert.Equal(0f, Time.timeScale);
        close.onClick.Invoke();
        Assert.False(panel.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        var otherScreen = new object();
        age.onClick.Invoke();
        // Two holders now overlap: closing the notice leaves this one, so time stays at 0 until
        // otherScreen resumes.
        FirstPersonKit.Current.pause.Pause(otherScreen);
        close.onClick.Invoke();
        Assert.True(FirstPersonKit.Current.pause.isPaused);
        Assert.Equal(0f, Time.timeScale);
        FirstPersonKit.Current.pause.Resume(otherScreen);
        Assert.Equal(1f, Time.timeScale);
    }
}
