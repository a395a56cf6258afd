using Skirmish.Game.Boot;
using Skirmish.Game.Data;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Urls;
using Skirmish.Platform.Storage;
using Application = Skirmish.Platform.Services.Device.Application;

namespace ZuntoSDK;

/// <summary>
/// Offers the store page when remote configuration announces a newer version. Cancel silences
/// the prompt for the installed version for good; Later only for this process (unless forced).
/// </summary>
public sealed class ZV_UpdateMgr : Component
{
    public const string UPDATE_DIC_VALUE = "UPDATE_DIC_VALUE";
    public const string OpenTapTapGamePageMessage = "OpenTapTapGamePage";

    public static ZV_UpdateMgr? Instance;
    /// <summary>By installed version: false after Cancel (no more prompts), true after Later or Update.</summary>
    public static Dictionary<string, bool> UpdateDicValue = [];

    public bool hasShowUpdate;
    public Template? UpdateUiTemplate;
    GameObject? m_UpdateUi;

    static ZV_UpdateMgr() => StaticState.OnReset(() =>
    {
        Instance = null;
        UpdateDicValue = [];
    });

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        Engine.Current.Scenes.SceneLoaded -= OnSceneLoaded;
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start()
    {
        UpdateDicValue = SaveFile.GetBoolDictionary(UPDATE_DIC_VALUE);
        Engine.Current.Scenes.SceneLoaded += OnSceneLoaded;
    }

    // Remote configuration may arrive before the Home scene is up; the prompt then waits for it.
    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (this != null && scene.name == GameData.HomeMap && GameConfig.ShowUpdate) CheckUpdate();
    }

    /// <summary>Shows the window on the Home scene when a newer version is announced and the player has not silenced it.</summary>
    public void CheckUpdate()
    {
        if (SceneManager.GetActiveScene()?.name != GameData.HomeMap) return;
        var installed = Application.version;
        var announced = GameConfig.Version;
        if (string.IsNullOrEmpty(announced) || announced == installed || !GameConfig.ShowUpdate) return;
        // An announced version that is not newer (an older or unreadable one) never prompts.
        if (!VersionText.IsNewer(announced, installed))
        {
            MyLogUtility.LogWarning($"update: the announced version \"{announced}\" is not newer than {installed}");
            return;
        }
        if (hasShowUpdate && !GameConfig.ForceUpdate) return;
        if (UpdateDicValue.TryGetValue(installed, out var again) && !again) return;
        if (UpdateUiTemplate is null || m_UpdateUi != null) return;
        m_UpdateUi = Instantiate(UpdateUiTemplate, transform);
        hasShowUpdate = true;
    }

    /// <summary>Remembers the player's answer for the installed version.</summary>
    public static void Remember(bool promptAgain)
    {
        UpdateDicValue[Application.version] = promptAgain;
        SaveFile.SetBoolDictionary(UPDATE_DIC_VALUE, UpdateDicValue);
    }

    public static void OpenStorePage()
    {
        if (ZVSDK.CurChannel == ZVSDK.SdkChannel.TapTap)
        {
            ZV_AdsMgr.Instance?.gameObject.SendMessage(OpenTapTapGamePageMessage);
            return;
        }
        Engine.Current.TryGetService<Skirmish.Platform.Services.Url.IUrlService>()?.Open(GameConfig.StoreUrl());
    }
}
