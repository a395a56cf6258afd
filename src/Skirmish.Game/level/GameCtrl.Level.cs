using System.Collections;
using System.Numerics;
using Skirmish.Game.Combat;
using Skirmish.Game.Level.Maps;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Level;

// Loading the level: the skill offer, the opponents of the mode, the Challenge batches.
public sealed partial class GameCtrl
{
    static readonly Color DimmedMark = new(0.5f, 0f, 0f, 1f);

    IZombieWaves? zombieWaves;

    /// <summary>The scene's Zombie-mode spawner, if it has one.</summary>
    public IZombieWaves? ZombieWaves => zombieWaves ??= FindObjectsOfType<Component>().OfType<IZombieWaves>().FirstOrDefault();

    /// <summary>With a rewarded video ready the skill screen opens first (and loads the level when it closes); else the level loads now.</summary>
    public void TryShowSkillUiOrLoadLevel()
    {
        if (skillUi is not null && (ZuntoSDK.ZV_AdsMgr.Instance?.HasRwdAd() ?? false)) Instantiate(skillUi, panelParent);
        else LoadLevel();
    }

    /// <summary>Shows the in-game banner; the first call also spawns the opponents and starts the timer.</summary>
    public void LoadLevel()
    {
        ZuntoSDK.ZV_AdsMgr.Instance?.ShowGamAd();
        if (hasLoadLevel) return;
        hasLoadLevel = true;
        nickNamesList.Clear();
        AIsList.Clear();

        switch (gameMode)
        {
            case GameMode.Classic:
                ShowStrengthMarks(true);
                hasEnemyCount = LevelRules.ClassicEnemyCount(CurrentSelectedMap, currentLevelCount);
                CreateEnemy(hasEnemyCount);
                SetText(hasEnemyCountText, hasEnemyCount.ToString());
                leftTimeCount = levelModeTime;
                break;
            case GameMode.Zombie:
                ShowStrengthMarks(false);
                wave1ZombieCount = LevelRules.FirstZombieWave(CurrentSelectedMap, wave1ZombieCount);
                hasEnemyCount = wave1ZombieCount;
                SetText(hasZombieCountText, hasEnemyCount.ToString());
                if (ZombieWaves is { } waves)
                {
                    waves.CreateZombie(wave1ZombieCount);
                    waves.EnableBehaviours();
                }
                else Log.Warn("GameCtrl: the scene has no zombie spawner; no zombies come");
                break;
            case GameMode.Death:
                ShowStrengthMarks(true);
                var n = LevelRules.DeathTeamSize(CurrentSelectedMap);
                hasEnemyCount = n;
                CreateAIsInDeathMode(n);
                ShowTeamKills();
                leftTimeCount = deathModeTime;
                break;
            case GameMode.Challenge:
                ShowStrengthMarks(true);
                leftTimeCount = timeLimitCount;
                challengeSpawner = StartCoroutine(ChallengeSpawner());
                break;
        }

        SetText(timeCounterText, LevelRules.FormatTime(leftTimeCount));
        Show(timerRoot, gameMode != GameMode.Zombie);
        timer = StartCoroutine(TimeCounter());
        ActivePlayerHuDun();
        StartCoroutine(After(2f, DeactivePlayerHuDun));
    }

    void ShowStrengthMarks(bool show)
    {
        Show(difficultyRoot, show);
        if (!show) return;
        for (var i = 0; i < difficultyImages.Length; i++)
            if (difficultyImages[i] is { } mark) mark.color = i >= EnemyStrength ? DimmedMark : Color.white;
    }

    static TeamSide Opposite(TeamSide side) => side == TeamSide.Terrorist ? TeamSide.Police : TeamSide.Terrorist;

    static string CategoryOf(TeamSide side) => side == TeamSide.Police ? policeCategoryName : terroristCategoryName;

    /// <summary>Spawns n soldiers of the side the player is not on; they place themselves.</summary>
    public void CreateEnemy(int n)
    {
        var side = Opposite(playerRole);
        for (var i = 0; i < n; i++) SpawnSoldier(CategoryOf(side), side);
    }

    /// <summary>
    /// Spawns the n opponents and the player's n − 1 teammates of a Death level, all from the pool
    /// category of the side the player is not on, each with a name tag of its side. Every soldier
    /// is told its side before it is switched on, so it joins, aims and starts for that side.
    /// </summary>
    public void CreateAIsInDeathMode(int n)
    {
        var playerSide = playerRole == TeamSide.Terrorist ? TeamSide.Terrorist : TeamSide.Police;
        var category = CategoryOf(Opposite(playerSide));
        for (var i = 0; i < 2 * n - 1; i++)
        {
            // A police player meets n terrorists, then n − 1 police teammates; a terrorist player
            // gets n − 1 terrorist teammates, then n police.
            var side = playerSide == TeamSide.Police
                ? (i < n ? TeamSide.Terrorist : TeamSide.Police)
                : (i < n - 1 ? TeamSide.Terrorist : TeamSide.Police);
            var soldier = SpawnSoldier(category, side);
            if (soldier is not null) AddNameTag(soldier, side);
        }
    }

    static GameObject? SpawnSoldier(string category, TeamSide side) =>
        MyPoolUtility.Spawn(category, Vector3.Zero, Quaternion.Identity, go =>
        {
            if (RoleIdentifyTarget.Of(go) is { } identity) identity.myRole = side;
        });

    void AddNameTag(GameObject soldier, TeamSide side)
    {
        if (NickNamePerfab is null || myNickNamesRoot is null) return;
        var tagObject = MyPoolUtility.Spawn(NickNamePerfab, myNickNamesRoot.position, Quaternion.Identity, myNickNamesRoot);
        nickNamesList.Add(tagObject);
        var tag = tagObject.GetComponent<NickNameNode>();
        if (RoleIdentifyTarget.Of(soldier) is { } identity)
        {
            if (tag is not null) tag.myTargetPos = identity.transform;
            identity.myNickNameNode = tag;
        }
        if (side == TeamSide.Terrorist) tag?.SetATerroristName();
        else tag?.SetAPoliceName();
    }

    // Batches of at most five while soldiers are still to come, ten seconds apart, until the level ends.
    IEnumerator ChallengeSpawner()
    {
        while (!isGameOver && enemyCount > 0)
        {
            var batch = Math.Min(MapNumbers.ChallengeBatch, enemyCount);
            CreateEnemy(batch);
            enemyCurCount += batch;
            enemyCount -= batch;
            SetText(NotBornEnemyCountText, enemyCount.ToString());
            SetText(enemyCurCountText, enemyCurCount.ToString());
            enemyBornTime = LevelRules.ChallengeBatchSeconds;
            SetText(enemyBornTimeLeftText, enemyBornTime.ToString());
            while (enemyBornTime > 0)
            {
                yield return new WaitForSeconds(1f);
                if (isGameOver) yield break;
                enemyBornTime--;
                SetText(enemyBornTimeLeftText, enemyBornTime.ToString());
            }
        }
    }

    static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
