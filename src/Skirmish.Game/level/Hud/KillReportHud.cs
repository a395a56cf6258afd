using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using static Skirmish.Game.Level.Hud.HudBuild;

namespace Skirmish.Game.Level.Hud;

/// <summary>
/// The Death-mode kill report, top right: a name on each side and the weapon between them. The
/// icons are drawn five times their shown size under a root at a fifth of its scale, whose x sign
/// turns the muzzle toward the victim. The weapon pictures point right, so most icons are mirrored
/// inside the root and the Bazooka and the Famas are not; the root's sign then means the same for all.
/// </summary>
static class KillReportHud
{
    static readonly Vector2 IconSize = new(800, 300);

    public static void Build(GameCtrl ctrl, RectTransform root)
    {
        var panel = Place("killReportPanel", root, new Vector2(1f, 1f), new Vector2(760, 80), new Vector2(-24, -150));
        Panel(panel, Ink);
        ctrl.playerTeamNameText = Label("playerTeamNameText", panel, "", 32, TextAnchor.MiddleRight, box: new Vector2(270, 70), at: new Vector2(-235, 0));
        ctrl.enemyTeamNameText = Label("enemyTeamNameText", panel, "", 32, TextAnchor.MiddleLeft, box: new Vector2(270, 70), at: new Vector2(235, 0));

        var icons = Place("weaponTexRoot", panel, new Vector2(0.5f), IconSize, Vector2.Zero);
        icons.localScale = new Vector3(0.2f);
        ctrl.weaponTexRoot = icons;
        ctrl.deagleTex = WeaponIcon(icons, "deagleTex", "Deagle");
        ctrl.doubleDeagleTex = WeaponIcon(icons, "doubleDeagleTex", "DoubleDeagle");
        ctrl.ak47Tex = WeaponIcon(icons, "ak47Tex", "AK47");
        ctrl.m4a1Tex = WeaponIcon(icons, "m4a1Tex", "M4A1");
        ctrl.mac10Tex = WeaponIcon(icons, "mac10Tex", "MAC10");
        ctrl.p90Tex = WeaponIcon(icons, "p90Tex", "P90");
        ctrl.augTex = WeaponIcon(icons, "augTex", "AUG");
        ctrl.m3Tex = WeaponIcon(icons, "m3Tex", "M3");
        ctrl.bazookaTex = WeaponIcon(icons, "bazookaTex", "Bazooka", mirrored: false);
        ctrl.famasTex = WeaponIcon(icons, "famasTex", "Famas", mirrored: false);
        ctrl.awpTex = WeaponIcon(icons, "awpTex", "AWP");
        ctrl.grenadeTex = WeaponIcon(icons, "grenadeTex", "Grenade");
        ctrl.killReportPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
    }

    static GameObject WeaponIcon(RectTransform root, string name, string sprite, bool mirrored = true)
    {
        var icon = Icon(name, root, sprite, IconSize, Vector2.Zero);
        if (mirrored) icon.rectTransform.localScale = new Vector3(-1f, 1f, 1f);
        icon.gameObject.SetActive(false);
        return icon.gameObject;
    }
}
