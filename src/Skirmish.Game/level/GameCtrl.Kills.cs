using System.Collections;
using System.Numerics;
using Skirmish.Game.Combat;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

// Kills, head shots and the player's death, by mode; the Zombie new-wave countdown.
public sealed partial class GameCtrl
{
    public const int NewWaveCountdownFrom = 9;

    /// <summary>A soldier or zombie fell; the killer may be unknown.</summary>
    public void OnEnemyDie(RoleIdentify? killer, RoleIdentify? victim)
    {
        switch (gameMode)
        {
            case GameMode.Challenge:
                enemyCurCount--;
                SetText(enemyCurCountText, enemyCurCount.ToString());
                playerKillCount++;
                if (enemyCount <= 0 && enemyCurCount <= 0) EndLevel(win: true);
                break;
            case GameMode.Classic:
                playerKillCount++;
                hasEnemyCount--;
                SetText(hasEnemyCountText, hasEnemyCount.ToString());
                if (hasEnemyCount <= 0) EndLevel(win: true);
                break;
            case GameMode.Zombie:
                playerKillCount++;
                hasEnemyCount--;
                SetText(hasZombieCountText, hasEnemyCount.ToString());
                if (hasEnemyCount <= 0) StartShowNewWaveZombieComing();
                break;
            case GameMode.Death:
                OnDeathModeKill(killer, victim);
                break;
        }
    }

    // A kill with no known killer, or by the victim's own side, counts for neither team.
    void OnDeathModeKill(RoleIdentify? killer, RoleIdentify? victim)
    {
        if (!killer || (victim && killer!.isPlayerPart == victim!.isPlayerPart)) return;
        ShowWeaponIcon(killer!.myWeapon);
        var flipped = killer.myWeapon is WeaponId.Bazooka or WeaponId.Famas;
        if (killer.isPlayerPart)
        {
            playerPartKillCount++;
            if (killer.isPlayer)
            {
                MySoundUtility.Play2DSound(getMoneySound);
                StartCoroutine(ShowKillEnemyMoneyUI());
                playerKillCount++;
                LevelStats.Add(ref TotalNumberOfKillEnemies, "TotalNumberOfKillEnemies", 1);
                LevelStats.Add(ref PlayerKillInDeathMode, "PlayerKillInDeathMode", 1);
            }
            SetKillReport(flipped ? 0.2f : -0.2f, NameOf(killer), NameOf(victim));
            ShowTeamKills();
            if (playerPartKillCount >= winKillCount) EndLevel(win: true);
        }
        else
        {
            enemyPartKillCount++;
            SetKillReport(flipped ? -0.2f : 0.2f, NameOf(victim), NameOf(killer));
            ShowTeamKills();
            if (enemyPartKillCount >= winKillCount) EndLevel(win: false);
        }
        ShowKillReportFor(2f);
    }

    void ShowTeamKills()
    {
        SetText(playerPartKillCountText, $"{playerPartKillCount}/{winKillCount}");
        SetText(enemyPartKillCountText, $"{enemyPartKillCount}/{winKillCount}");
    }

    /// <summary>A head shot: the coin sound where the mode gives one, the pop-up, and the counts.</summary>
    public void OnHeadShot(bool isKilledByPlayer, bool isKilledByPlayerPart)
    {
        switch (gameMode)
        {
            case GameMode.Classic:
            case GameMode.Zombie:
                MySoundUtility.Play2DSound(getMoneySound);
                break;
            case GameMode.Death:
                if (!isKilledByPlayer) return;
                MySoundUtility.Play2DSound(getMoneySound);
                break;
        }
        StartCoroutine(ShowHeadShotEnemyMoneyUI());
        playerHeadshotCount++;
        LevelStats.Add(ref TotalNumberOfHeadshot, "TotalNumberOfHeadshot", 1);
    }

    /// <summary>
    /// The player's final death: in Death mode the reborn screen while the enemy team is short of
    /// its target; otherwise the level is lost.
    /// </summary>
    public void DoPlayerDie()
    {
        // A fall after the level ended changes nothing.
        if (hasShowGameResultUi) return;
        if (gameMode == GameMode.Death)
        {
            ShowKillReport();
            enemyPartKillCount++;
            ShowTeamKills();
            if (enemyPartKillCount < winKillCount && !hasShowGameResultUi)
            {
                OpenRebornUi();
                MySoundUtility.SoundOff = true;
                return;
            }
        }
        LevelStats.Add(ref TotalNumberOfDie, "TotalNumberOfDie", 1);
        EndLevel(win: false);
    }

    /// <summary>One more zombie of a later wave is on its way.</summary>
    public void AddOneZombie()
    {
        hasEnemyCount++;
        SetText(hasZombieCountText, hasEnemyCount.ToString());
    }

    /// <summary>The new-wave countdown, for scene bindings.</summary>
    public void ShowNewWaveZombieCominmgTips() => StartShowNewWaveZombieComing();

    public void StartShowNewWaveZombieComing()
    {
        if (isGameOver || zombieComing is { IsDone: false }) return;
        zombieComing = StartCoroutine(NewWaveComing());
    }

    // " 9s" down to " 0s", a second each; a second after that the next, larger wave comes.
    IEnumerator NewWaveComing()
    {
        HudPop.In(zombieComingObj);
        for (var s = NewWaveCountdownFrom; s >= 0; s--)
        {
            SetText(zombieComingLeftTimeText, $" {s}s");
            yield return new WaitForSeconds(1f);
            if (isGameOver) break;
        }
        Show(zombieComingObj, false);
        if (isGameOver) yield break;
        curWave++;
        ShowWave();
        ZombieWaves?.CreateNewWaveZombie(curWave);
    }

    void ShowWave() => SetText(curWaveText, Skirmish.Platform.Services.Localisation.Localization.Translate("Wave", curWave));

    /// <summary>Plays the coin sound and bursts coins at a kill.</summary>
    public void ShowKillCoinBombFX(Vector3 position) => CoinBurst(KillCoinFX, position);

    public void ShowHeadshotCoinBombFX(Vector3 position) => CoinBurst(HeadshotCoinFX, position);

    void CoinBurst(Skirmish.Platform.Objects.Template? fx, Vector3 position)
    {
        MySoundUtility.Play2DSound(getCoinSound);
        if (fx is not null && MyPoolUtility.Instance != null) MyPoolUtility.Spawn(fx, position);
    }
}
