using Skirmish.Game.Level;
using Skirmish.Game.Results;
using Skirmish.Game.Testing;
using Skirmish.Game.Tests.Level;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Results;

/// <summary>
/// A level (on IceWall unless said) ended one of the level's ways, with its result screen fully shown; clicks
/// land on the screen's own buttons by their UI paths.
/// </summary>
sealed class ResultRun : IDisposable
{
    /// <summary>Long enough for the screen to open (1 s) and its show routine, pops and count-ins to finish.</summary>
    public const float ShowSeconds = 4.5f;

    /// <summary>The level's own endings, and a pass opened as the level controller opens it (Zombie mode has no win of its own).</summary>
    public static readonly Dictionary<string, Action<LevelRun>> Endings = new(LevelEndingTests.Endings)
    {
        ["passed"] = run =>
        {
            run.Ctrl.isPlayerWin = true;
            run.Ctrl.ShowGameResultUI();
        },
    };

    public LevelRun Level { get; }

    ResultRun(LevelRun level) => Level = level;

    public TestGame Game => Level.Game;
    public UiDriver Ui => Level.Ui;
    public GameCtrl Ctrl => Level.Ctrl;

    /// <summary>
    /// Plays <paramref name="level"/> of <paramref name="map"/> (the highest reached there) and ends it as
    /// <paramref name="ending"/> says; unless <paramref name="grenadesOffered"/> is false, the
    /// free grenades count as given already, so their offer does not cover the screen.
    /// </summary>
    public static ResultRun End(GameMode mode, string ending, int level = 1, int? kills = null, int headShots = 0,
        bool grenadesOffered = true, string? dataFolder = null, MapId map = MapId.IceWall)
    {
        var run = LevelEndingTests.StartShort(mode, map, level, () =>
        {
            MaxLevelCountOf(map) = level;
            hasFreeGetGrenade = grenadesOffered;
        }, dataFolder);
        Endings[ending](run);
        // The kills are counted when the reward is offered, a second after the screen opens.
        if (kills is { } k) (run.Ctrl.playerKillCount, run.Ctrl.playerHeadshotCount) = (k, headShots);
        run.Game.Advance(ShowSeconds);
        return new ResultRun(run);
    }

    public PassLevelUi? Pass => Ctrl.resultScreen?.GetComponent<PassLevelUi>();
    public GameOverUi? Over => Ctrl.resultScreen?.GetComponent<GameOverUi>();
    public ResultScreen Screen => Ctrl.resultScreen?.GetComponent<ResultScreen>() ?? throw new InvalidOperationException("no result screen is open");

    public void Click(Component? element) => Ui.Click(UiPath.Of(Required(element)));

    public bool Shown(Component? element) => element is not null && Ui.IsShown(UiPath.Of(element));

    public bool Shown(GameObject? element) => element is not null && Ui.IsShown(UiPath.Of(element));

    public bool Interactable(Component? element) => Ui.IsInteractable(UiPath.Of(Required(element)));

    public string Text(Component? element) => Ui.Text(UiPath.Of(Required(element)));

    /// <summary>Waits for a rewarded video, presses the button and watches the video to its end (or closes it at once).</summary>
    public void WatchVideo(Component? button, bool toTheEnd = true)
    {
        Game.WaitForRewardedVideo();
        Click(button);
        Assert.Equal(AdPanelKind.Rewarded, Game.Ads.Panel?.Kind);
        if (toTheEnd) Game.WaitForPanelToClose();
        else
        {
            Game.Frame();
            Ui.Click(AdsNetworkUi.PanelPath(AdsNetworkUi.CloseButtonName));
        }
        // The icons land a little after the reward.
        Game.Play(2f);
    }

    /// <summary>
    /// Presses a video button and watches the video; when the button is hidden or locked the press
    /// goes straight to its handler, as one that slipped through would, and must start no video.
    /// </summary>
    /// <returns>Whether a video was watched.</returns>
    public bool PressVideo(Button? button, Action handler)
    {
        if (Shown(button) && Interactable(button))
        {
            WatchVideo(button);
            return true;
        }
        Game.WaitForRewardedVideo();
        handler();
        Assert.Null(Game.Ads.Panel);
        return false;
    }

    static T Required<T>(T? element) where T : class => element ?? throw new InvalidOperationException("the screen has no such element");

    public void Dispose() => Level.Dispose();
}
