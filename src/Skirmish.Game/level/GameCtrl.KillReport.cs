using System.Collections;
using System.Numerics;
using Skirmish.Game.Combat;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

// The Death-mode kill report: who killed whom, with what.
public sealed partial class GameCtrl
{
    public const string PlayerNameKey = "PlayerName";
    public const string DefaultPlayerName = "Player";

    Coroutine? killReportHide;

    /// <summary>The name the report gives a combatant: the player's stored name, else its name tag's text.</summary>
    public static string NameOf(RoleIdentify? who)
    {
        if (!who) return "";
        if (who!.isPlayer) return Prefs.GetString(PlayerNameKey, DefaultPlayerName);
        return who.myNickNameNode?.nameText?.text ?? "";
    }

    /// <summary>The icon of a weapon in the report.</summary>
    public GameObject? WeaponIcon(WeaponId weapon) => weapon switch
    {
        WeaponId.Deagle => deagleTex,
        WeaponId.DoubleDeagle => doubleDeagleTex,
        WeaponId.AK47 => ak47Tex,
        WeaponId.M4A1 => m4a1Tex,
        WeaponId.MAC10 => mac10Tex,
        WeaponId.P90 => p90Tex,
        WeaponId.AUG => augTex,
        WeaponId.M3 => m3Tex,
        WeaponId.Bazooka => bazookaTex,
        WeaponId.Famas => famasTex,
        WeaponId.AWP => awpTex,
        WeaponId.Grenade => grenadeTex,
        _ => null,
    };

    void ShowWeaponIcon(WeaponId weapon)
    {
        var shown = WeaponIcon(weapon);
        for (var w = WeaponId.Deagle; w <= WeaponId.Grenade; w++)
            if (WeaponIcon(w) is { } icon) icon.SetActive(icon == shown);
    }

    void SetKillReport(float iconScaleX, string playerTeamName, string enemyTeamName)
    {
        if (weaponTexRoot is not null) weaponTexRoot.localScale = new Vector3(iconScaleX, 0.2f, 0.2f);
        SetText(playerTeamNameText, playerTeamName);
        SetText(enemyTeamNameText, enemyTeamName);
    }

    void ShowKillReportFor(float seconds)
    {
        Show(killReportPanel, true);
        StopCoroutine(killReportHide);
        killReportHide = StartCoroutine(HideKillReport(seconds));
    }

    IEnumerator HideKillReport(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Show(killReportPanel, false);
    }

    /// <summary>The report of the player's own death in Death mode: the soldier who shot last, its weapon and name.</summary>
    public void ShowKillReport()
    {
        var shooter = shooterPlayerRoleIdentify;
        if (!shooter || shooter!.myNickNameNode is null) return;
        ShowWeaponIcon(shooter.myWeapon);
        SetKillReport(0.2f, Prefs.GetString(PlayerNameKey, DefaultPlayerName), NameOf(shooter));
        Show(killReportPanel, true);
    }
}
