/*
 * Plays levels to each of their endings and checks that the result is decided once, at once and
 * for good. Endings maps a description to the action that brings the ending about, and StartShort
 * prepares a level with a short clock and few enemies so that these actions suffice. The theory
 * joins the two: it starts a level, runs the named action, then checks the state immediately,
 * after the result screen has opened and again after a long wait. Two further tests cover the
 * pool: recycling twice, and the revival of fallen Death soldiers.
 */
using Skirmish.Game.Level;
using Skirmish.Platform.Storage;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Level;

/// <summary>
/// Game state such as isGameOver is static, so the test classes share one xUnit collection, whose
/// tests do not run in parallel with each other.
/// </summary>
[Collection(GameCollection.Name)]
public class LevelEndingTests
{
    internal const int ShortTime = 20;
    internal const int ShortTarget = 3;

    /// <summary>Each way a level ends, played on a short clock and a low Death target (see <see cref="StartShort"/>).</summary>
    internal static readonly Dictionary<string, Action<LevelRun>> Endings = new()
    {
        ["every enemy killed"] = run => run.Enemies.ForEach(e => e.Die(run.PlayerIdentity)),
        ["time out"] = run => run.Game.RunUntil(() => isGameOver, ShortTime + 2, "the time running out"),
        ["player dies"] = run => run.Ctrl.DoPlayerDie(),
        ["player dies, then the last enemy falls"] = run =>
        {
            // The death has already decided the level as lost. The kills half a second later,
            // before the result screen opens, must not turn it into a win.
            run.Ctrl.DoPlayerDie();
            run.Game.Advance(0.5f);
            run.Enemies.ForEach(e => e.Die(run.PlayerIdentity));
        },
        ["the player's team reaches the target"] = run =>
        {
            // A teammate gets the kills, which shows that the target counts the team's score and
            // not just the player's own.
            var mate = run.ActiveSoldiers.First(s => s.identity.isPlayerPart).identity;
            run.Enemies.Take(ShortTarget).ToList().ForEach(e => e.Die(mate));
        },
        ["the other team reaches the target"] = run =>
        {
            var opponent = run.Enemies[0].identity;
            // Two teammates fall here and the player's own death is the third kill, which reaches
            // the target of 3. IceWall gives the player exactly two teammates.
            run.ActiveSoldiers.Where(s => s.identity.isPlayerPart).Take(ShortTarget - 1).ToList().ForEach(m => m.Die(opponent));
            // DoPlayerDie takes no killer, so the shooter is set beforehand for the death to count
            // for the other team.
            run.Ctrl.shooterPlayerRoleIdentify = opponent;
            run.Ctrl.DoPlayerDie();
        },
    };

    /// <summary>
    /// The name picks the action from Endings, and the last value is the number of player deaths
    /// expected in the statistics: 1 where the player dies, otherwise 0.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Classic, "every enemy killed", true, false, 0)]
    [InlineData(GameMode.Classic, "time out", false, true, 0)]
    [InlineData(GameMode.Classic, "player dies", false, false, 1)]
    [InlineData(GameMode.Classic, "player dies, then the last enemy falls", false, false, 1)]
    [InlineData(GameMode.Death, "the player's team reaches the target", true, false, 0)]
    [InlineData(GameMode.Death, "the other team reaches the target", false, false, 1)]
    [InlineData(GameMode.Death, "time out", false, true, 0)]
    [InlineData(GameMode.Zombie, "player dies", false, false, 1)]
    [InlineData(GameMode.Challenge, "every enemy killed", true, false, 0)]
    [InlineData(GameMode.Challenge, "time out", false, true, 0)]
    public void Every_ending_decides_at_once_opens_its_screen_and_leaves_nothing_to_spawn_or_revive(
        GameMode mode, string how, bool win, bool timeOut, int deaths)
    {
        using var run = StartShort(mode);
        var results = 0;
        GameCtrl.GameResultEvent += () => results++;
        var ctrl = run.Ctrl;

        Endings[how](run);

        Assert.True(isGameOver);
        Assert.Equal(1, results);
        Assert.Equal(win, ctrl.isPlayerWin);
        Assert.Equal(timeOut, ctrl.isTimeOut);
        // The result is known at once, but its screen opens about a second later.
        Assert.Null(ctrl.resultScreen);

        run.Game.Advance(1.05f);
        Assert.Equal(win ? GameCtrl.PassLevelUiTemplate : GameCtrl.GameOverUiTemplate, ctrl.resultScreen?.name);
        Assert.Same(ctrl.panelParent, ctrl.resultScreen!.transform.parent);
        if (mode == GameMode.Zombie) Assert.Empty(run.Zombies!.laterWaves);

        // Fifteen seconds outlast both the five-second revival in Death mode and the ten-second
        // gap between Challenge arrivals, so a timer left running would show up in these checks.
        var toCome = enemyCount;
        run.Game.Advance(15f);
        Assert.Empty(run.ActiveSoldiers);
        Assert.All(AIsList, s => Assert.True(run.IsIdleInPool(s)));
        Assert.All(nickNamesList, t => Assert.True(run.IsIdleInPool(t)));
        Assert.Equal(toCome, enemyCount);
        if (mode == GameMode.Zombie) Assert.Empty(run.Zombies!.laterWaves);
        if (mode == GameMode.Zombie) Assert.True(run.Zombies!.recycled >= 1);
        Assert.Equal(1, results);
        Assert.Equal(win, ctrl.isPlayerWin);
        Assert.Equal(deaths, TotalNumberOfDie);
        Assert.Equal(deaths, Prefs.GetInt("TotalNumberOfDie", 0));
    }

    /// <summary>A level on the short clock and target of <see cref="Endings"/>, its side chosen (police) unless in Zombie mode.</summary>
    internal static LevelRun StartShort(GameMode mode, MapId map = MapId.IceWall, int level = 1, Action? beforeLoad = null, string? dataFolder = null)
    {
        // The caller's own beforeLoad runs last, so it can override the enemy count and the clock
        // set here.
        var run = LevelRun.Start(mode, map, level, dataFolder: dataFolder, beforeLoad: () =>
        {
            enemyCount = 3;
            timeLimitCount = ShortTime;
            beforeLoad?.Invoke();
        });
        var ctrl = run.Ctrl;
        // These values live on the controller, which exists only once the scene has loaded. They
        // are set before the side choice starts the level.
        ctrl.levelModeTime = ctrl.deathModeTime = ShortTime;
        ctrl.winKillCount = ShortTarget;
        if (mode != GameMode.Zombie) run.Choose(TeamSide.Police);
        run.Game.Frame();
        return run;
    }

    [Fact]
    public void Recycling_twice_returns_each_soldier_and_tag_once()
    {
        using var run = LevelRun.Start(GameMode.Death, MapId.IceWall);
        run.Choose(TeamSide.Police);
        run.Game.Frame();
        // Copied first, so that the check still has the soldiers if recycling empties the shared
        // list.
        var soldiers = AIsList.ToList();

        run.Ctrl.RecycleObjs();
        run.Ctrl.RecycleObjs();
        run.Game.Frame();

        Assert.All(soldiers, s => Assert.True(s.IsAlive && run.IsIdleInPool(s)));
        // Inactive soldiers are counted too, so one destroyed or created by the second call would
        // change the total.
        Assert.Equal(soldiers.Count, Skirmish.Platform.Objects.EngineObject.FindObjectsOfType<FixtureSoldier>(includeInactive: true).Count);
    }

    [Fact]
    public void A_fallen_death_mode_soldier_is_back_five_seconds_later_unless_it_went_back_to_the_pool()
    {
        using var run = LevelRun.Start(GameMode.Death, MapId.IceWall);
        run.Choose(TeamSide.Police);
        run.Game.Frame();
        var (first, second) = (run.Enemies[0], run.Enemies[1]);
        first.Die(run.PlayerIdentity);
        second.Die(run.PlayerIdentity);

        // At 3.1 seconds both bodies are down. The second goes back to the pool by hand, and the
        // next 2 seconds reach 5.1, just past the revival time.
        run.Game.Advance(3.1f);
        Assert.False(first.gameObject.activeInHierarchy);
        ZuntoSDK.MyPoolUtility.Despawn(second.Root);
        run.Game.Advance(2f);

        Assert.True(first.gameObject.activeInHierarchy);
        // One enable from the first spawn and one from the revival.
        Assert.Equal(2, first.enables);
        Assert.False(second.gameObject.activeInHierarchy);
        Assert.True(run.IsIdleInPool(second.Root));
    }
}
