using System.Numerics;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

// The supply screen and the supply it grants: a medical kit or a shield button flying to its place.
public sealed partial class GameCtrl
{
    public const int ShotShieldSeconds = 10;
    public const int LongShieldSeconds = 30;

    // Each granted button's own place on the HUD, taken the first time it is granted.
    readonly Dictionary<Button, Vector3> supplyHomes = [];

    /// <summary>Opens the supply screen (the pig reached the player).</summary>
    public void ShowSupplyChoiceUI()
    {
        if (supplyUi is null)
        {
            Log.Warn("GameCtrl: no supply screen template is registered; the supply drop gives nothing");
            return;
        }
        // Only while the level runs and the player stands.
        if (isGameOver || isPlayerDie) return;
        Instantiate(supplyUi, panelParent);
    }

    /// <summary>Shows the granted supply's button: it pops in at the start point and settles at its place.</summary>
    public void ShowGetSupplyResult(SupplyType supplyType)
    {
        Button? granted;
        switch (supplyType)
        {
            case SupplyType.HalfMedicalKit:
                Show(fullMedicalKitBtn?.gameObject, false);
                Show(shieldBtn?.gameObject, false);
                granted = halfMedicalKitBtn;
                break;
            case SupplyType.FullMedicalKit:
                Show(halfMedicalKitBtn?.gameObject, false);
                Show(shieldBtn?.gameObject, false);
                granted = fullMedicalKitBtn;
                break;
            default:
                Show(halfMedicalKitBtn?.gameObject, false);
                Show(fullMedicalKitBtn?.gameObject, false);
                var longShield = supplyType == SupplyType.LongShield;
                shieldTime = longShield ? LongShieldSeconds : ShotShieldSeconds;
                SetText(shieldTimeText, shieldTime + "s");
                granted = shieldBtn;
                break;
        }
        if (granted is null) return;
        if (!supplyHomes.TryGetValue(granted, out var home)) supplyHomes[granted] = home = granted.transform.position;
        var isShield = granted == shieldBtn;
        PopInAndSettle(granted.transform, supplyStartTra, supplyEndTra?.position ?? home, () =>
        {
            if (isShield && shieldFillImage is not null) shieldFillImage.fillAmount = 1f;
        });
    }
}
