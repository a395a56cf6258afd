/*
 * Checks the currency animations of the home screen: the rolling number counter, the burst of
 * flying icons and the box of falling icons. The tests build the few objects an effect needs by
 * hand in a game from Bare, start the effect, advance game time past its phases and then read the
 * end state. The waiting times are derived from the effects' own timing, so a change of duration
 * or interval can move the point at which a check is valid.
 */
using System.Numerics;
using Skirmish.Game.Home.Effects;
using Skirmish.Game.Testing;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Tests.Home;

[Collection(GameCollection.Name)]
public class CurrencyEffectTests
{
    // A game with no scene loading over the test's objects.
    static TestGame Bare()
    {
        var game = TestGame.Boot(launch: false);
        game.Host.Launch();
        return game;
    }

    /// <summary>
    /// The counter gets a canvas and a sized rectangle before Build lays out its digits. The
    /// default of six digits matches the D6 format used in the checks.
    /// </summary>
    static MyNumberTextJumping Counter(int digits = 6)
    {
        var canvas = GameObject.Create<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        var rt = (RectTransform)GameObject.Create<RectTransform>("Counter").transform;
        rt.SetParent(canvas.transform, false);
        rt.sizeDelta = new Vector2(240, 60);
        return NumberRollLayout.Build(rt, digits, 40);
    }

    [Theory]
    [InlineData(1000, 1999)]
    [InlineData(4560, 120)]     // counting down
    [InlineData(0, 99999)]
    [InlineData(500, 501)]
    public void A_roll_ends_on_the_new_balance_in_every_digit(int from, int to)
    {
        using var game = Bare();
        var counter = Counter();
        var completed = 0;
        counter.OnComplete = () => completed++;
        counter.Change(from, to);
        // The old balance must be readable at once, before any time has passed; the roll starts
        // from it.
        Assert.Equal(from.ToString("D6"), counter.DisplayedDigits());
        game.Advance(counter.duration + 0.3f);
        Assert.Equal(to.ToString("D6"), counter.DisplayedDigits());
        Assert.Equal(to, counter.Shown);
        Assert.False(counter._isJumping);
        Assert.Equal(1, completed);
        // Each shown digit sits in its cell; the spares wait outside it.
        Assert.All(counter._numbers, t => Assert.Equal(Vector2.Zero, t.rectTransform.anchoredPosition));
    }

    [Fact]
    public void A_second_change_toward_the_same_way_carries_on_and_the_number_setter_rolls_from_what_is_shown()
    {
        using var game = Bare();
        var counter = Counter();
        counter.Change(100, 1100);
        game.Advance(0.5f);
        var midway = counter.Shown;
        // Half a second in, the roll must be under way but unfinished, or the next change would
        // not interrupt anything.
        Assert.InRange(midway, 101, 1099);
        counter.Change(1100, 2100);
        // The second roll is given 1100 as its start, but the number shown must not fall back
        // below the value already reached.
        Assert.True(counter.Shown >= midway);
        game.Advance(3f);
        Assert.Equal("002100", counter.DisplayedDigits());

        counter.number = 50;
        game.Advance(2f);
        Assert.Equal("000050", counter.DisplayedDigits());
    }

    /// <summary>
    /// The count does not grow evenly: 99 gives the minimum of 3, while 100 reaches maxCurrency and
    /// gives all 10. Larger amounts stay at 10.
    /// </summary>
    [Theory]
    [InlineData(99, 3)]
    [InlineData(100, 10)]
    [InlineData(5000, 10)]
    [InlineData(0, 3)]
    public void The_icon_collect_shows_more_icons_for_more_currency_within_its_bounds(int amount, int icons)
    {
        using var game = Bare();
        var collect = new GameObject("Collect").AddComponent<UICurrencyCollect>();
        (collect.maxCurrency, collect.maxIcon, collect.minIcon) = (100, 10, 3);
        Assert.Equal(icons, collect.IconsFor(amount));
        // A limit of zero cannot be used as a divisor, so the expected answer is the minimum for
        // any of the amounts.
        collect.maxCurrency = 0;
        Assert.Equal(3, collect.IconsFor(amount));
    }

    [Fact]
    public void A_second_burst_while_one_flies_is_ignored_and_the_icons_are_gone_at_the_end()
    {
        using var game = Bare();
        var go = GameObject.Create<RectTransform>("Collect");
        go.AddComponent<Canvas>();
        var collect = go.AddComponent<UICurrencyCollect>();
        collect.iconTemplate = Rewards_Icon();
        collect.BombCurrency(500, Vector3.Zero, new Vector3(300, 300, 0));
        game.Frame();
        var parent = go.transform.Find(UICurrencyCollect.ParentName)!;
        Assert.Equal(10, parent.childCount);
        collect.BombCurrency(500, Vector3.Zero, Vector3.One);
        // A second burst would have added another icon parent next to the first; one child means
        // that the call did nothing.
        Assert.Equal(1, go.transform.childCount);
        game.Advance(collect.timeToBoom + collect.timeToStop + collect.timeToCollect + 0.2f);
        Assert.False(collect.isPlaying);
        Assert.Null(go.transform.Find(UICurrencyCollect.ParentName));
    }

    static Template Rewards_Icon() => Skirmish.Game.Home.Rewards.RewardWindowBuild.FlyingIcon("coin");

    [Fact]
    public void The_falling_box_shows_at_most_twenty_icons_and_puts_them_back()
    {
        using var game = Bare();
        var go = GameObject.Create<RectTransform>("Effect");
        go.AddComponent<Canvas>();
        var effect = go.AddComponent<MyGetRewardsEffect>();
        var hide = GameObject.Create<RectTransform>("Hide").transform;
        var show = GameObject.Create<RectTransform>("Show").transform;
        hide.SetParent(go.transform, false);
        show.SetParent(go.transform, false);
        (effect.coinHideRoot, effect.coinShowRoot) = (hide, show);
        // The factory makes icons inactive and gives them the hide root, so a new icon starts out
        // in the same hidden state as one that was put back.
        var flying = new Template("coinBoxIcon", () =>
        {
            var icon = GameObject.Create<RectTransform>("coinBoxIcon");
            icon.SetActive(false);
            icon.AddComponent<Image>().spriteName = "coin";
            icon.AddComponent<RewardsPerfabAni>().HideRoot = hide;
            return icon;
        });
        effect.coinObj = flying;
        effect.ShowGetCoinRewardsEffect(50);
        // The first icon comes at 0.5 and the rest 0.2 apart, so the twentieth is due at 0.5 + 19
        // * 0.2 = 4.3; the extra 0.1 steps just past it.
        game.Advance(0.5f + 19 * 0.2f + 0.1f);
        Assert.Equal(20, effect.shownCount);
        game.Advance(2f);
        // Fifty were asked for, so a count that still stands at twenty two seconds later proves
        // the cap and not just a slow start.
        Assert.Equal(20, effect.shownCount);
        Assert.Equal(0, effect.ShownIcons);
        // Icons that landed early were shown again, so fewer than twenty were ever made.
        Assert.InRange(hide.childCount, 1, 19);
    }
}
