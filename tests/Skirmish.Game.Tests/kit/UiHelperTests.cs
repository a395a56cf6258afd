/*
 * Drives the UI animation, canvas group, tip and pool helpers on a booted game and checks the
 * state they leave behind. The constructor builds one panel with an image, a test starts a helper
 * on it, moves the clock with game.Advance, then reads scale, alpha, position and the count of
 * callbacks run. Many cases set Time.timeScale to 0 first, so a helper passes there only if it
 * runs on unscaled time. Tests that need a tip panel, icons or a pool build those themselves on
 * top of the same game.
 */
using System.Numerics;
using Skirmish.Game.Kit;
using Skirmish.Game.Testing;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Kit;

/// <summary>
/// Tests of one xUnit collection run one after another, which these need because Time.timeScale and
/// MyUiPool.Instance are static and shared.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class UiHelperTests : IDisposable
{
    /// <summary>
    /// Neither rest value is 1, so a helper that resets to 1 instead of to the value it found fails
    /// the asserts.
    /// </summary>
    static readonly Vector3 RestScale = new(2f);
    const float RestAlpha = 0.8f;

    /// <summary>
    /// The initializer runs before the constructor body, so the engine is up when the canvas is
    /// built. xUnit makes a new instance for each case, which gives it a fresh game, element and
    /// counter.
    /// </summary>
    readonly TestGame game = TestGame.Boot(launch: false);
    readonly RectTransform canvas;
    readonly RectTransform element;
    readonly Image image;
    int actions;

    public UiHelperTests()
    {
        canvas = Skirmish.Game.UI.ScreenBuild.Canvas("TestCanvas", 0);
        element = Skirmish.Game.UI.ScreenBuild.Node("Panel", canvas, 100, 50, 300, 200);
        element.localScale = RestScale;
        image = element.gameObject.AddComponent<Image>();
        image.color = new Color(1f, 1f, 1f, RestAlpha);
    }

    public void Dispose() => game.Dispose();

    void Action() => actions++;

    /// <summary>
    /// Maps the name in a test row to a call. FadeHideImage has no label of its own and is reached
    /// through default, so a new helper needs its own case or its row would run FadeHideImage.
    /// </summary>
    void Run(string helper)
    {
        switch (helper)
        {
            case "ShakeObjSmall": MyUiAnimUtility.ShakeObjSmall(element, Action); break;
            case "ShakeObjBig": MyUiAnimUtility.ShakeObjBig(element, Action); break;
            case "ShakeObjBig without action": MyUiAnimUtility.ShakeObjBig(element); break;
            case "ShakeObjPos": MyUiAnimUtility.ShakeObjPos(element); break;
            case "ShowObj": MyUiAnimUtility.ShowObj(element, Action, 0.5f); break;
            case "HideObj": MyUiAnimUtility.HideObj(element, Action, 0.2f); break;
            case "FadeShowImage": MyUiAnimUtility.FadeShowImage(image); break;
            default: MyUiAnimUtility.FadeHideImage(image, Action, 0.2f); break;
        }
    }

    /// <summary>Where each helper leaves the element, on unscaled time and with the game paused.</summary>
    [Theory]
    [InlineData("ShakeObjSmall", 1f, 1f, true, 1)]
    [InlineData("ShakeObjSmall", 0f, 1f, true, 1)]
    [InlineData("ShakeObjBig", 0f, 1f, true, 1)]
    [InlineData("ShakeObjBig without action", 1f, 1f, true, 0)]
    [InlineData("ShakeObjBig without action", 0f, 1.5f, true, 0)]   // its way back waits for game time
    [InlineData("ShakeObjPos", 0f, 1f, true, 0)]
    [InlineData("ShowObj", 0f, 1f, true, 1)]
    [InlineData("ShowObj", 1f, 1f, true, 1)]
    [InlineData("HideObj", 0f, 1f, false, 1)]
    [InlineData("FadeShowImage", 0f, 1f, true, 0)]
    [InlineData("FadeHideImage", 0f, 1f, false, 1)]
    public void Helpers_end_where_they_should_under_either_time(string helper, float timeScale, float scaleFactor, bool active, int actionsRun)
    {
        // Showing starts from a switched-off element, so the later check that it is active proves
        // the helper switched it on.
        if (helper is "ShowObj" or "FadeShowImage") element.gameObject.SetActive(false);
        Time.timeScale = timeScale;
        Run(helper);
        // Long enough for the slowest row, ShowObj, to sit out its 0.5 s delay and then finish its
        // tween.
        game.Advance(1.5f);

        // With factor 1.5 the paused shake without an action stays at 2 * 1.5 = 3; the other rows
        // must come back to 2.
        Assert.Equal(RestScale.X * scaleFactor, element.localScale.X, 4);
        Assert.Equal(active, element.gameObject.activeSelf);
        // Holds for the fade-out too: the image ends switched off but with its alpha back at 0.8,
        // ready to be shown again.
        Assert.Equal(RestAlpha, image.color.a, 4);
        Assert.Equal(new Vector2(100, 50), element.anchoredPosition);
        Assert.Equal(actionsRun, actions);
    }

    [Fact]
    public void A_delayed_show_appears_small_only_when_its_tween_starts_and_a_hide_leaves_the_scale_for_the_next_show()
    {
        MyUiAnimUtility.HideObj(element);
        game.Advance(0.3f);
        Assert.False(element.gameObject.activeSelf);
        // The hide shrinks the element, yet must give back the full scale once it is off, or the
        // next show would take the small scale as its target.
        Assert.Equal(RestScale, element.localScale);

        MyUiAnimUtility.ShowObj(element, null, 0.5f);
        game.Advance(0.4f);
        // 0.4 s into the 0.5 s delay the element is still off, though its scale is already the
        // hidden one; at 0.6 s it is on, and by 0.9 s it is full size.
        Assert.False(element.gameObject.activeSelf);
        Assert.Equal(RestScale.X * MyUiAnimUtility.HiddenScale, element.localScale.X, 4);
        game.Advance(0.2f);
        Assert.True(element.gameObject.activeSelf);
        game.Advance(0.3f);
        Assert.Equal(RestScale.X, element.localScale.X, 4);
    }

    /// <summary>Tapping faster than the animation runs never leaves the element larger, smaller or fainter.</summary>
    [Theory]
    [InlineData("ShowObj")]
    [InlineData("HideObj")]
    [InlineData("ShakeObjBig")]
    [InlineData("ShakeObjSmall")]
    [InlineData("FadeShowImage")]
    [InlineData("FadeHideImage")]
    public void Starting_a_helper_again_mid_way_starts_from_the_rest_value(string helper)
    {
        // Each tap lands where the previous animation is furthest from the rest value.
        var interval = helper switch
        {
            "HideObj" or "FadeHideImage" => 0.25f,
            "ShowObj" => 0.6f,
            "ShakeObjSmall" => 4f / 60f,
            _ => 0.05f,
        };
        // Six interrupted runs let an error pile up: a helper that took the half-animated value as
        // its rest value would drift further with each tap. For ShowObj, 0.6 s is 0.1 s past its
        // delay, so the tap lands inside the tween.
        for (var tap = 0; tap < 6; tap++)
        {
            Run(helper);
            game.Advance(interval);
        }
        // The last run is left undisturbed, so what remains after it is the rest value the helper
        // believes in.
        Run(helper);
        game.Advance(1.5f);

        Assert.Equal(RestScale.X, element.localScale.X, 4);
        Assert.Equal(RestAlpha, image.color.a, 4);
    }

    /// <summary>
    /// A count of 0 still makes one icon, since the action hangs on the last icon arriving and
    /// would otherwise not run.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(0, 1)]
    public void Icons_burst_fly_to_the_target_and_the_last_one_runs_the_action(int count, int made)
    {
        var icon = game.Engine.Templates.Register("CoinIcon", () => GameObject.Create<RectTransform>("CoinIcon"));
        var from = Skirmish.Game.UI.ScreenBuild.Node("From", canvas, -400, 0, 10, 10);
        var to = Skirmish.Game.UI.ScreenBuild.Node("To", canvas, 400, 300, 10, 10);
        var parent = Skirmish.Game.UI.ScreenBuild.Node("Icons", canvas);
        Time.timeScale = 0f;
        MyUiAnimUtility.BombIcon(icon, parent, count, from, 50, to, Action);
        game.Frame();
        Assert.Equal(made, parent.childCount);
        Assert.All(parent.children, c => Assert.InRange(Vector3.Distance(c.position, from.position), 0f, 75f));

        game.Advance(0.65f);
        // One frame and 0.65 s after the burst no icon has finished the whole trip. After 0.2 s
        // more the action has run once, not five times for five icons, and the icons are gone from
        // the parent.
        Assert.Equal(0, actions);
        game.Advance(0.2f);
        Assert.Equal(1, actions);
        Assert.Equal(0, parent.childCount);
    }

    [Fact]
    public void Canvas_groups_fade_in_while_paused_and_a_hide_stops_a_show_that_is_still_fading()
    {
        var group = element.gameObject.AddComponent<CanvasGroup>();
        MyCanvasGroupUtility.HideCanvasGroup(group);
        Time.timeScale = 0f;
        MyCanvasGroupUtility.ShowCanvasGroup(element, group, Action);
        game.Advance(0.3f);
        Assert.Equal((1f, true, true, 1), (group.alpha, group.interactable, group.blocksRaycasts, actions));
        // Unlike the MyUiAnimUtility helpers, this show ends at scale 1 and not at the element's
        // own 2.
        Assert.Equal(1f, element.localScale.X, 4);

        MyCanvasGroupUtility.HideCanvasGroup(group);
        MyCanvasGroupUtility.ShowCanvasGroup(group);
        // The show is cut at 0.1 s and the hide then gets 0.3 s, the time in which a full show
        // completed above. A show still running would therefore have brought the alpha back to 1.
        game.Advance(0.1f);
        MyCanvasGroupUtility.HideCanvasGroup(group);
        game.Advance(0.3f);
        Assert.Equal((0f, false, false), (group.alpha, group.interactable, group.blocksRaycasts));
    }

    /// <summary>
    /// The text sits under the background, which starts switched off, so both appear and vanish
    /// together. The fields are filled by hand before a tip is asked for.
    /// </summary>
    MyTipsUi TipPanel()
    {
        var panel = Skirmish.Game.UI.ScreenBuild.Node("TipsUi", canvas).gameObject.AddComponent<MyTipsUi>();
        panel.bgImage = Skirmish.Game.UI.ScreenBuild.Node("Bg", panel.transform).gameObject;
        panel.bgImage.SetActive(false);
        panel.tipsText = Skirmish.Game.UI.ScreenBuild.Node("Text", panel.bgImage.transform).gameObject.AddComponent<Text>();
        return panel;
    }

    [Fact]
    public void A_tip_shows_for_a_second_and_another_waits_until_it_has_gone()
    {
        var tips = TipPanel();
        tips.ShowNotEnoughCoinsTips();
        game.Advance(0.5f);
        // A request made while a tip is up is dropped, not queued: the text stays, and at 1.3 s
        // nothing is showing until the tip is asked for again.
        tips.ShowNotEnoughDiamondsTips();
        Assert.Equal("Not enough coins!", tips.tipsText!.text);
        Assert.True(tips.IsShowing);

        game.Advance(0.8f);
        Assert.False(tips.IsShowing);
        tips.ShowNotEnoughDiamondsTips();
        Assert.True(tips.IsShowing);
        Assert.NotEqual("Not enough coins!", tips.tipsText.text);
    }

    [Fact]
    public void The_no_video_tip_goes_away_even_when_asking_about_the_network_pauses_the_game()
    {
        var tips = TipPanel();
        // The check itself stops game time in the middle of the call, so the tip has to leave on
        // unscaled time.
        MyTipsUi.IsOffline = () =>
        {
            Time.timeScale = 0f;
            return true;
        };
        tips.ShowVideoNotReadyTips();
        Assert.Equal("No internet connection", tips.tipsText!.text);
        game.Advance(1.3f);
        // Confirms that the pause lasted throughout; otherwise the tip could have closed on game
        // time.
        Assert.Equal(0f, Time.timeScale);
        Assert.False(tips.IsShowing);
        Assert.Equal(Vector3.One, tips.tipsText.transform.localScale);
    }

    [Fact]
    public void The_ui_pool_reuses_returned_elements_ignores_a_second_return_and_removes_strangers()
    {
        var badge = game.Engine.Templates.Register("Badge", () => GameObject.Create<RectTransform>("Badge"));
        var stranger = game.Engine.Templates.Register("Stranger", () => GameObject.Create<RectTransform>("Stranger"));
        var host = GameObject.Create<RectTransform>("UiPool");
        // The host is off while the component is added, so m_UiPool is filled before the pool is
        // switched on.
        host.SetActive(false);
        var pool = host.AddComponent<MyUiPool>();
        pool.m_UiPool = [badge];
        host.SetActive(true);
        Assert.Same(pool, MyUiPool.Instance);

        var first = MyUiPool.SpawnUi(badge, new Vector3(300, 200, 0))!;
        Assert.Equal(("Badge", new Vector3(300, 200, 0)), (first.name, first.position));
        MyUiPool.DespawnUi(first);
        // If the second return were stored as well, the next two spawns would hand out the same
        // object. The Same and NotSame checks below tell these cases apart.
        MyUiPool.DespawnUi(first);
        Assert.False(first.gameObject.activeSelf);
        Assert.Same(first, MyUiPool.SpawnUi(badge, new Vector3(10, 20, 0)));
        Assert.NotSame(first, MyUiPool.SpawnUi(badge, Vector3.Zero));

        // The stranger's template is not in m_UiPool, so returning it removes it instead of
        // keeping it; the frame lets the removal take effect.
        var other = MyUiPool.SpawnUi(stranger, Vector3.Zero)!;
        MyUiPool.DespawnUi(other);
        game.Frame();
        Assert.False(other.IsAlive);

        // A second pool gives way to the first one, whose host has been moved to the persistent
        // scene.
        var copy = new GameObject("SecondPool").AddComponent<MyUiPool>();
        game.Frame();
        Assert.False(copy.IsAlive);
        Assert.True(host.scene!.IsPersistent);
    }

    [Fact]
    public void Asking_for_the_ui_pool_makes_one_that_survives_scene_loads()
    {
        // No pool exists yet, so reading Instance creates one; after the scene load the same
        // object must still answer.
        var pool = MyUiPool.Instance;
        Assert.Equal(nameof(MyUiPool), pool.name);
        game.Engine.Scenes.LoadScene(Skirmish.Game.Data.GameData.HomeMap);
        game.Frame();
        Assert.True(pool.IsAlive);
        Assert.Same(pool, MyUiPool.Instance);
    }
}
