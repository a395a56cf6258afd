using System.Globalization;
using Skirmish.Game.Data;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Home;

// The player's name and level badge, and the level-up popup.
public sealed partial class MenuUiCanvas
{
    public const string PlayerNameKey = "PlayerName";
    public const string PlayerLevelKey = "PlayerLevel";
    public const float LevelUpCheckDelay = 1f;

    public GameObject? playerIDObj;
    public InputField? nameInputField;
    public Text? playerLevelText;
    public GameObject? levelUpUI;
    public Text? levelUpUILevelText;
    public Button? levelUpUICloseBtn;
    public AudioClip? levelUpSound;

    /// <summary>The name a player who never set one goes by.</summary>
    public static string DefaultPlayerName => HomeSdk.IsWorldVersion ? "Player" : "我";

    void InitPlayerDisplay()
    {
        if (playerLevelText != null) playerLevelText.text = BadgeText(GameData.PlayerLevel);
        if (nameInputField != null)
            nameInputField.SetTextWithoutNotify(Prefs.HasKey(PlayerNameKey) ? Prefs.GetString(PlayerNameKey, "") : DefaultPlayerName);
    }

    static string BadgeText(int level) => "LV" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Raises the player level when the Death-mode kills reach the next band, and shows the popup.</summary>
    public void CheckShowLevelUpUI()
    {
        if (PlayerLevelBands.LevelUp(GameData.PlayerLevel, GameData.PlayerKillInDeathMode) is not { } level) return;
        GameData.PlayerLevel = level;
        if (levelUpUILevelText != null) levelUpUILevelText.text = "LV " + level.ToString(CultureInfo.InvariantCulture);
        Prefs.SetInt(PlayerLevelKey, level);
        levelUpUI?.SetActive(true);
    }

    public void OnClickLevelUpCloseBtn()
    {
        MySoundUtility.PlayBtnSound();
        levelUpUI?.SetActive(false);
        if (playerIDObj == null) return;
        var badge = playerIDObj.transform;
        HomeUiFx.ShakeObjBig(badge, () =>
        {
            if (playerLevelText != null) playerLevelText.text = BadgeText(GameData.PlayerLevel);
            if (badge != null) badge.DOScale(1f, 0.3f).SetUpdate(true);
            MySoundUtility.Play2DSound(levelUpSound);
        });
    }

    /// <summary>Keeps the name typed in the name field (for an editable name field).</summary>
    public void OnPlayerInputNameChanged()
    {
        if (nameInputField != null) Prefs.SetString(PlayerNameKey, nameInputField.text);
    }
}
