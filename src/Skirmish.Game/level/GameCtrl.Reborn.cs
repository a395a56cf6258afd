using System.Collections;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

// The Death-mode reborn screen: its button fills up before it can be pressed, then the player
// comes back at a marker of its side behind a 2 s shield.
public sealed partial class GameCtrl
{
    public const float RebornFillStep = 0.002f;
    public const float RebornStepSeconds = 0.01f;

    void OpenRebornUi()
    {
        Show(rebornUi, true);
        if (playerRebornBtn is not null) playerRebornBtn.interactable = false;
        StartEnableRebornBtn();
    }

    public void StartEnableRebornBtn()
    {
        StopCoroutine("IEStartEnableRebornBtn");
        StartCoroutine("IEStartEnableRebornBtn");
    }

    IEnumerator IEStartEnableRebornBtn()
    {
        var fill = playerRebornBtn?.targetGraphic as Image;
        var amount = 0f;
        if (fill is not null) fill.fillAmount = 0f;
        while (true)
        {
            amount += RebornFillStep;
            if (fill is not null) fill.fillAmount = amount;
            yield return new WaitForSeconds(RebornStepSeconds);
            if (amount >= 1f) break;
        }
        if (playerRebornBtn is not null) playerRebornBtn.interactable = true;
    }

    /// <summary>The reborn button: the player back at a marker of its side, shielded for 2 s.</summary>
    public void OnClickPlayerRebornBtn()
    {
        MySoundUtility.SoundOff = false;
        MySoundUtility.PlayBtnSound();
        Show(rebornUi, false);
        if (hasShowGameResultUi) return;
        SetPlayerPos();
        BringPlayerBack();
        // The weapon switch (a HUD control) draws the carried weapon again.
        OnClickSwtichWeaponBtn();
        ActivePlayerHuDun();
        StartCoroutine(After(RebornShieldSeconds, DeactivePlayerHuDun));
    }

    public const float RebornShieldSeconds = 2f;
}
