/*
 * Checks what a kill or a head shot does to team counts, score, sounds and the on-screen report.
 * The kill tests share a Death mode level with one soldier picked from each side, and either let a
 * soldier die at a chosen killer's hand or call the player's death directly. The report is then
 * read from the weapon icons, the two name texts and the panels. Scores and the player's name go
 * through the static Prefs, so the class sits in the shared collection and does not run in
 * parallel with it.
 */
using Skirmish.Game.Combat;
using Skirmish.Game.Level;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Storage;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Level;

[Collection(GameCollection.Name)]
public class KillReportTests
{
    /// <summary>
    /// Starts the level, chooses the police side and runs a frame before looking for soldiers, then
    /// takes the first active one of each side. First throws if a side has none. The caller owns
    /// the returned run and has to dispose it.
    /// </summary>
    static (LevelRun run, FixtureSoldier mate, FixtureSoldier opponent) DeathLevel()
    {
        var run = LevelRun.Start(GameMode.Death, MapId.IceWall);
        run.Choose(TeamSide.Police);
        run.Game.Frame();
        var mate = run.ActiveSoldiers.First(s => s.identity.isPlayerPart);
        var opponent = run.ActiveSoldiers.First(s => !s.identity.isPlayerPart);
        return (run, mate, opponent);
    }

    [Theory]
    [InlineData("teammate", WeaponId.AK47, -0.2f, 1, 0)]
    [InlineData("teammate", WeaponId.Bazooka, 0.2f, 1, 0)]
    [InlineData("player", WeaponId.Famas, 0.2f, 1, 0)]
    [InlineData("player", WeaponId.M4A1, -0.2f, 1, 0)]
    [InlineData("opponent", WeaponId.Deagle, 0.2f, 0, 1)]
    [InlineData("opponent", WeaponId.Famas, -0.2f, 0, 1)]
    public void A_death_mode_kill_credits_the_killers_team_and_reports_killer_weapon_and_victim(string killerKind, WeaponId weapon, float scaleX, int ours, int theirs)
    {
        var (run, mate, opponent) = DeathLevel();
        // A tuple cannot be disposed as a whole, so the run gets a using variable of its own.
        using var _ = run;
        // Stored once the level is already running, so the report has to read the name at the time
        // of the kill.
        Prefs.SetString(GameCtrl.PlayerNameKey, "Ace");
        var killer = killerKind switch { "player" => run.PlayerIdentity, "teammate" => mate.identity, _ => opponent.identity };
        // The victim comes from the side opposite the killer, because a kill within one side
        // credits nobody.
        var victim = killerKind == "opponent" ? mate : opponent;
        // Has to be set before the death, as the report takes the weapon from the killer at that
        // moment.
        killer.myWeapon = weapon;

        victim.Die(killer);

        var ctrl = run.Ctrl;
        Assert.Equal((ours, theirs), (ctrl.playerPartKillCount, ctrl.enemyPartKillCount));
        // Exactly one icon may be active. The pattern also passes over a weapon whose icon is
        // null.
        Assert.Equal([weapon], Enum.GetValues<WeaponId>().Where(w => ctrl.WeaponIcon(w) is { activeSelf: true }));
        // A negative x mirrors the icon. The sign depends on both weapon and killer's side: the
        // Famas has 0.2 for the player and -0.2 for an opponent.
        Assert.Equal(new System.Numerics.Vector3(scaleX, 0.2f, 0.2f), ctrl.weaponTexRoot!.localScale);
        // The player's side is on the left whoever did the killing, so when an opponent kills, the
        // left name is the victim's.
        var (left, right) = killerKind == "opponent" ? (victim.identity, killer) : (killer, victim.identity);
        Assert.Equal(killerKind == "player" ? "Ace" : GameCtrl.NameOf(left), run.Text("killReportPanel/playerTeamNameText"));
        Assert.Equal(GameCtrl.NameOf(right), run.Text("killReportPanel/enemyTeamNameText"));
        Assert.NotEqual("", run.Text("killReportPanel/enemyTeamNameText"));
        Assert.Equal(killerKind == "player", run.Shown("killTexObj"));
        // Only the player's own kill scores; a teammate's counts for the team but leaves the map's
        // total at 0.
        Assert.Equal(killerKind == "player" ? 100 : 0, Prefs.GetInt("TotalScore_IceWall", 0));
        Assert.True(run.Shown("killReportPanel"));

        run.Game.Advance(2.05f);
        Assert.False(run.Shown("killReportPanel"));
        Assert.False(run.Shown("killTexObj"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_without_a_killer_or_by_the_victims_own_side_credits_no_team_and_shows_no_report(bool ownSide)
    {
        var (run, mate, opponent) = DeathLevel();
        using var __ = run;
        // Two ways to earn nothing: the player kills a teammate, or an opponent dies with no
        // killer given.
        if (ownSide) mate.Die(run.PlayerIdentity);
        else opponent.Die(null);
        Assert.Equal((0, 0), (run.Ctrl.playerPartKillCount, run.Ctrl.enemyPartKillCount));
        Assert.False(run.Shown("killReportPanel"));
    }

    [Fact]
    public void Killed_in_death_mode_the_player_sees_the_soldiers_weapon_and_name_beside_the_stored_name_and_the_reborn_screen()
    {
        var (run, _, opponent) = DeathLevel();
        using var __ = run;
        opponent.identity.myWeapon = WeaponId.AK47;
        // No shot is fired in this test, so the shooter that the death report names is set by hand
        // before the player dies.
        run.Ctrl.shooterPlayerRoleIdentify = opponent.identity;

        run.Ctrl.DoPlayerDie();

        Assert.Equal([WeaponId.AK47], Enum.GetValues<WeaponId>().Where(w => run.Ctrl.WeaponIcon(w) is { activeSelf: true }));
        // The AK47 is not mirrored here, unlike in a teammate's hands, because the killer is on
        // the opposing side.
        Assert.Equal(new System.Numerics.Vector3(0.2f), run.Ctrl.weaponTexRoot!.localScale);
        Assert.Equal(GameCtrl.DefaultPlayerName, run.Text("killReportPanel/playerTeamNameText"));
        Assert.Equal(opponent.identity.myNickNameNode!.nameText!.text, run.Text("killReportPanel/enemyTeamNameText"));
        Assert.Equal(1, run.Ctrl.enemyPartKillCount);
        Assert.True(run.Shown("rebornUi"));
        Assert.False(run.Ui.IsInteractable($"{Skirmish.Game.Level.Hud.GameHud.CanvasName}/rebornUi/playerRebornBtn"));
        Assert.False(isGameOver);

        // The button cannot be clicked at first. The wait is bounded at 12 seconds, so a button
        // that never fills fails the test instead of hanging it.
        run.Game.RunUntil(() => run.Ui.IsInteractable($"{Skirmish.Game.Level.Hud.GameHud.CanvasName}/rebornUi/playerRebornBtn"), 12f, "the reborn button filling up");
        run.Ui.Click($"{Skirmish.Game.Level.Hud.GameHud.CanvasName}/rebornUi/playerRebornBtn");
        run.Game.Frame();
        Assert.False(run.Shown("rebornUi"));
        // Any born node will do, but the player must stand exactly on one.
        Assert.Contains(run.Ctrl.bornNodes, n => n.position == run.Player.transform.position);
    }

    [Theory]
    [InlineData(GameMode.Classic, true, 2)]
    [InlineData(GameMode.Zombie, true, 2)]
    [InlineData(GameMode.Challenge, true, 1)]
    [InlineData(GameMode.Death, true, 2)]
    [InlineData(GameMode.Death, false, 0)]
    public void A_head_shot_adds_its_score_and_counts_with_the_coin_sound_where_the_mode_gives_one(GameMode mode, bool byPlayer, int coinSounds)
    {
        using var run = LevelRun.Start(mode, MapId.DustWall);
        // Zombie mode is started without a choice of side.
        if (mode != GameMode.Zombie) run.Choose(TeamSide.Police);
        run.Game.Frame();
        // Drops the sounds of the level start, so that only those of the head shot are counted.
        run.Game.Audio.Clear();

        run.Ctrl.OnHeadShot(byPlayer, true);

        // Only Death mode looks at who fired: a head shot by someone else there gives no count,
        // score, pop-up or sound.
        var counted = mode != GameMode.Death || byPlayer;
        Assert.Equal(counted ? 1 : 0, run.Ctrl.playerHeadshotCount);
        Assert.Equal(counted ? 25 : 0, Prefs.GetInt("TotalScore_DustWall", 0));
        Assert.Equal(counted, run.Shown("headShotTexObj"));
        // The pop-up's own money sound comes on top of the coin sound the mode gives (none in Challenge).
        Assert.Equal(coinSounds, run.Game.Audio.PlaysOf(SoundNames.Coin).Count());
    }
}
