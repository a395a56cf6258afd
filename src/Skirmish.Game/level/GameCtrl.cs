using System.Collections;
using Skirmish.Game.Boot;
using Skirmish.Game.Combat;
using Skirmish.Game.Data;
using Skirmish.Platform;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Minimaps;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

/// <summary>
/// Runs one level of a map scene: sets it up for the mode, spawns the opposing soldiers or
/// zombies, counts the time down, takes every kill and head shot, decides win and loss, opens
/// the result screen and returns the pooled objects. One per map scene.
/// </summary>
public sealed partial class GameCtrl : Component
{
    public const string TemplateName = "GameCtrl";
    public const string policeCategoryName = "Police";
    public const string terroristCategoryName = "Terrorist";
    public const string zombieCategoryName = "Zombie";
    public const string PlayerTag = "Player";
    public const string PassLevelUiTemplate = "PassLevelUi";
    public const string GameOverUiTemplate = "GameOverUi";
    public const string SkillUiTemplate = "SkillUi";
    public const string SupplyUiTemplate = "SupplyUi";

    public static GameCtrl? instance;

    /// <summary>Raised once when a level ends, before its result screen opens.</summary>
    public static event Action? GameResultEvent;

    // Tuning (content/level/level.json).
    public int levelModeTime = 180;
    public int deathModeTime = 300;
    public int shieldTime = 10;
    public int rewardPerKill = 100;
    public int rewardPerHeadShot = 25;
    public int winKillCount = 20;
    public float sensitivityScale = 2f;
    public bool canShoot = true;
    public bool canClickGrenadeBtn = true;
    public int wave1ZombieCount = 4;

    // Level counters.
    public int currentLevelCount;
    public int hasEnemyCount;
    public int leftTimeCount;
    public int playerKillCount;
    public int playerHeadshotCount;
    public int enemyCurCount;
    public int enemyBornTime;
    public int playerPartKillCount;
    public int enemyPartKillCount;
    public int curWave;

    // Level flags.
    public bool hasLoadLevel;
    public bool hasShowGameResultUi;
    public bool isPlayerWin;
    public bool isTimeOut;
    public bool isLowHealth;
    public bool hasShowContinueGameUI;
    public bool hasShowSupplyDrop;

    // The player.
    public GameObject? player;
    public RoleIdentify? playerRoleIdentify;
    public CharacterController? playerCharacterController;
    /// <summary>The last marker list read by <see cref="SetPlayerPos"/>.</summary>
    public Transform[] bornNodes = [];
    /// <summary>The enemy whose bullet hit the player last (set by the enemy bullet).</summary>
    public RoleIdentify? shooterPlayerRoleIdentify;

    // Templates; unset ones are looked up by name when the controller is created.
    public Template? skillUi;
    public Template? passLevelUi;
    public Template? gameOverUi;
    public Template? NickNamePerfab;
    public Template? KillCoinFX;
    public Template? HeadshotCoinFX;

    // Sounds.
    public AudioClip? lowHealthSound;
    public AudioClip? timeIsRunOutSound;
    public AudioClip? lowTimeSound;
    public AudioClip? getMoneySound;
    public AudioClip? getCoinSound;

    /// <summary>The result screen opened when the level ended.</summary>
    public GameObject? resultScreen;

    Coroutine? timer;
    Coroutine? challengeSpawner;
    Coroutine? zombieComing;

    static GameCtrl() => StaticState.OnReset(() =>
    {
        instance = null;
        GameResultEvent = null;
    });

    public static GameCtrl? GetInstance() => instance;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        ResolveTemplates();
        lowHealthSound ??= GameSounds.Get(SoundNames.Heartbeat);
        timeIsRunOutSound ??= GameSounds.Get(SoundNames.Warning);
        lowTimeSound ??= GameSounds.Get(SoundNames.SpinTick);
        getMoneySound ??= GameSounds.Get(SoundNames.Coin);
        getCoinSound ??= GameSounds.Get(SoundNames.Coin);
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this)) return;
        instance = null;
        StopHud();
        LeaveLevel();
    }

    protected override void Start()
    {
        StartHud();
        StartCoroutine(StartLevel());
    }

    IEnumerator StartLevel()
    {
        yield return new WaitForSeconds(0.5f);
        InitGame();
    }

    /// <summary>Takes the designer values (the template does this before its HUD is built).</summary>
    public void ApplySettings(LevelSettings s)
    {
        levelModeTime = s.levelModeTime;
        deathModeTime = s.deathModeTime;
        shieldTime = s.shieldTime;
        rewardPerKill = s.rewardPerKill;
        rewardPerHeadShot = s.rewardPerHeadShot;
        winKillCount = s.winKillCount;
        sensitivityScale = s.sensitivityScale;
        wave1ZombieCount = s.wave1ZombieCount;
    }

    void ResolveTemplates()
    {
        var templates = Engine.Current.Templates;
        Template? Named(string name) => templates.TryGet(name, out var t) ? t : null;
        skillUi ??= Named(SkillUiTemplate);
        supplyUi ??= Named(SupplyUiTemplate);
        passLevelUi ??= Named(PassLevelUiTemplate);
        gameOverUi ??= Named(GameOverUiTemplate);
        NickNamePerfab ??= Named(LevelTemplates.NickNameNode);
        KillCoinFX ??= Named(LevelTemplates.KillCoinFX);
        HeadshotCoinFX ??= Named(LevelTemplates.HeadshotCoinFX);
    }

    /// <summary>Sets the level up for <see cref="GameData.gameMode"/> and opens the side choice (or, in Zombie mode, places the player).</summary>
    public void InitGame()
    {
        // Cleared first: in Zombie mode the level may load inside this call.
        isPlayerDie = false;
        isGameOver = false;
        StartSkillsNeutral();
        FindPlayer();
        // Auto-lock is read once a level, and never helps in Death mode.
        if (crosshair != null) crosshair.aimAssist = AutoLock > 0 && gameMode != GameMode.Death;

        var minimap = Minimap.Install(Engine.Current);
        if (player) minimap.target = player!.transform;
        minimap.Start();

        Show(choosePartUi?.gameObject, gameMode != GameMode.Zombie);
        // The timer and the strength marks appear when the level loads.
        Show(timerRoot, false);
        Show(difficultyRoot, false);
        switch (gameMode)
        {
            case GameMode.Classic:
            case GameMode.Death:
                if (playerCharacterController) playerCharacterController!.enabled = false;
                currentLevelCount = LevelCount;
                SetText(currentLevelCountText, "LV" + currentLevelCount);
                break;
            case GameMode.Zombie:
                curWave = 1;
                ShowWave();
                SetPlayerPos();
                TryShowCustomBtnGuideOrSkillUi();
                break;
            case GameMode.Challenge:
                foreach (var o in HideUisInChallengeTask) Show(o, false);
                foreach (var o in ShowUisInChallengeTask) Show(o, true);
                // The count of soldiers still to come starts at the number chosen for this challenge.
                SetText(NotBornEnemyCountText, enemyCount.ToString());
                SetText(enemyCurCountText, enemyCurCount.ToString());
                SetText(enemyBornTimeLeftText, enemyBornTime.ToString());
                Show(deathModeShowUi, false);
                Show(levelModeShowUi, false);
                Show(zombieModeShowUi, false);
                break;
        }

        if (gameMode != GameMode.Challenge)
        {
            Show(deathModeShowUi, gameMode == GameMode.Death);
            Show(levelModeShowUi, gameMode == GameMode.Classic);
            Show(zombieModeShowUi, gameMode == GameMode.Zombie);
            foreach (var o in ShowUisInChallengeTask) Show(o, false);
            UpdateGrenadeCount();
            LoadCarriedWeapons();
        }
        ButtonListen();
        UpdateChallengeLeftTime();
    }

    /// <summary>In Challenge mode a level start uses up one try of the selected map.</summary>
    void UpdateChallengeLeftTime()
    {
        if (gameMode != GameMode.Challenge || !HasPerMapValues(CurrentSelectedMap)) return;
        LevelStats.Add(ref ChallengeLeftTimesOf(CurrentSelectedMap), CurrentSelectedMap + "ChallengeLeftTimes", -1);
    }

    static bool HasPerMapValues(MapId map) => map is >= MapId.DustWall and <= MapId.SnowMountain;

    /// <summary>The object tagged "Player" in the loaded scenes, switched off or not, and its parts.</summary>
    public GameObject? FindPlayer()
    {
        if (!player)
        {
            player = null;
            foreach (var root in Engine.Current.Scenes.AllRoots())
            {
                player = root.GetComponentsInChildren<Transform>(includeInactive: true).FirstOrDefault(t => t.CompareTag(PlayerTag))?.gameObject;
                if (player) break;
            }
            if (!player) Log.Warn($"GameCtrl: no object tagged '{PlayerTag}' in the scene; the level runs without a player");
        }
        if (player)
        {
            playerRoleIdentify ??= player!.GetComponentInChildren<RoleIdentify>(includeInactive: true);
            playerCharacterController ??= player!.GetComponentInChildren<CharacterController>(includeInactive: true);
        }
        return player;
    }

    static void Show(GameObject? obj, bool show) => obj?.SetActive(show);

    static void SetText(Text? text, string value)
    {
        if (text is not null) text.text = value;
    }
}
