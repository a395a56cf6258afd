/*
 * Tests small parts used on the Home screens: the page view, the back key with its exit dialog,
 * and the gun picker. The page view is tested on a strip built by hand, with a frame run so that
 * it can work out its page positions before a test reads them. The back key test drives the real
 * menu with scripted keys, and the picker only needs an object with the right name.
 */
using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Game.Home;
using Skirmish.Game.Testing;
using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;
using static Skirmish.Game.Tests.Home.HomeTestKit;

namespace Skirmish.Game.Tests.Home;

[Collection(GameCollection.Name)]
public class HomePiecesTests
{
    // A 1000-wide view over a strip of pages, each as wide as the view.
    static (TestGame game, PageView pages) PageStrip(int pages)
    {
        var game = TestGame.Boot();
        var view = GameObject.Create<RectTransform>("view");
        ((RectTransform)view.transform).sizeDelta = new Vector2(1000, 600);
        var content = GameObject.Create<RectTransform>("content");
        content.transform.SetParent(view.transform, false);
        var strip = (RectTransform)content.transform;
        // Anchoring the strip at the left edge makes it grow to the right, so page 0 is in view at
        // scroll position 0.
        strip.anchorMin = strip.anchorMax = strip.pivot = new Vector2(0f, 0.5f);
        strip.sizeDelta = new Vector2(1000 * pages, 600);
        for (var i = 0; i < pages; i++) GameObject.Create<RectTransform>("page" + i).transform.SetParent(content.transform, false);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = strip;
        scroll.vertical = false;
        // Added after the pages and the scroll content are in place, because the page positions
        // depend on both.
        var pageView = view.AddComponent<PageView>();
        game.Frame();
        return (game, pageView);
    }

    /// <summary>
    /// Positions are shares of the distance that can be scrolled. Three pages are 3000 wide in a
    /// 1000 view, which leaves 2000, so the middle page at 1000 sits at 0.5. A single page leaves
    /// nothing to scroll, yet the list still holds both ends, 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f, 1f })]
    [InlineData(3, new[] { 0f, 0.5f, 1f })]
    [InlineData(5, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })]
    public void Each_page_sits_at_its_share_of_the_scroll_range(int pages, float[] positions)
    {
        var (game, view) = PageStrip(pages);
        using var _ = game;
        Assert.Equal(positions, view.posList.ToArray());
    }

    [Fact]
    public void A_drag_released_between_two_pages_settles_on_the_first_in_a_quarter_second()
    {
        var (game, view) = PageStrip(3);
        using var _ = game;
        var changes = new List<int>();
        view.OnPageChanged = changes.Add;
        view.OnBeginDrag();
        // 0.25 is exactly halfway between page 0 at 0 and page 1 at 0.5, so this pins how a tie is
        // settled.
        view.rect!.horizontalNormalizedPosition = 0.25f;
        view.OnEndDrag();
        // The change is reported at the release, before the strip has moved to the page.
        Assert.Equal([0], changes);

        game.Advance(0.26f);
        Assert.True(view.stopMove);
        Assert.Equal(0f, view.rect.horizontalNormalizedPosition, 3);

        view.pageTo(2);
        // Page 7 does not exist: the call is logged, reports no change and leaves the strip at
        // page 2.
        view.pageTo(7);
        Assert.Equal([0, 2], changes);
        Assert.Equal(1f, view.rect.horizontalNormalizedPosition, 3);
        Assert.Contains(game.Log.Entries, e => e.Message.Contains("页码不存在"));
    }

    [Fact]
    public void On_the_Home_screens_the_back_key_asks_before_the_game_quits()
    {
        using var home = StartAtMenu();
        var keys = ScriptedInput.Install(home.Game.Engine);
        const string dialog = ExitUiLayout.CanvasName + "/exitUi/panel";
        Assert.True(BackKey.IsClaimed);

        keys.Press(InputNames.Back);
        home.Game.Advance(0.5f);
        Assert.True(home.Ui.IsShown(dialog + "/noBtn"));
        home.Ui.Click(dialog + "/noBtn");
        home.Game.Frame();
        Assert.False(home.Ui.IsShown(dialog + "/noBtn"));
        // Answering no closes the dialog without a quit request, and the second press below shows
        // that the key can open it again.
        Assert.False(home.Game.Engine.QuitRequested);

        keys.Press(InputNames.Back);
        home.Game.Advance(0.5f);
        home.Ui.Click(dialog + "/yesBtn");
        Assert.True(home.Game.Engine.QuitRequested);
    }

    [Theory]
    [InlineData("02_AK47", WeaponId.AK47)]
    [InlineData("11_Grenade", WeaponId.Grenade)]
    [InlineData("07_Bazooka", WeaponId.M3)]
    public void A_gun_picker_selects_the_weapon_it_is_named_after(string name, WeaponId selected)
    {
        using var game = TestGame.Boot();
        // M3 is set first as a known starting value. "07_Bazooka" matches no weapon, so the
        // selection must stay at M3, while the other two names must replace it.
        CurrentSelectedGun = WeaponId.M3;
        new GameObject(name).AddComponent<QN_SelectGun>();
        Assert.Equal(selected, CurrentSelectedGun);
    }
}
