using Skirmish.Game.Boot;
using Skirmish.Game.Level.Pause;
using Skirmish.Platform;
using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

/// <summary>
/// In a level the back key does not close the game: it opens the settings screen (with
/// the mouse free to use it) and, pressed again, closes it (with the mouse taken back). It does
/// nothing while another screen is up, the layout is being edited, the player is down or the
/// level is over.
/// </summary>
public sealed class LevelBackKey : Component
{
    bool editedLastFrame;
    bool recapture;
    GameSettingUi? opened;

    protected override void OnEnable() => BackKey.Claim(this);

    protected override void OnDisable() => BackKey.Release(this);

    protected override void Update()
    {
        var input = GameInput.Of(Engine.Current);
        // The layout editor closes on the same key; that press is the editor's.
        var editing = isInCustomBtn || editedLastFrame;
        editedLastFrame = isInCustomBtn;
        if (opened is not null && !opened.IsAlive)
        {
            opened = null;
            if (recapture && !isGameOver && !isPlayerDie) input.cursorCaptured = true;
            recapture = false;
        }
        if (!input.GetButtonDown(InputNames.Back) || editing || GameCtrl.instance is not { } ctrl) return;

        if (ctrl.panelParent is not { } panels) return;
        // A settings screen is up (opened by this key or by its button): the key resumes.
        if (panels.GetComponentInChildren<GameSettingUi>() is { } settings)
        {
            settings.OnClickSettingCloseBtn();
            return;
        }
        if (isGameOver || isPlayerDie || HasOpenScreen(panels)) return;
        ctrl.OnClickGameUISettingBtn();
        opened = panels.GetComponentInChildren<GameSettingUi>();
        if (opened is null) return;
        recapture = input.cursorCaptured;
        input.cursorCaptured = false;
    }

    static bool HasOpenScreen(Transform panels)
    {
        for (var i = 0; i < panels.childCount; i++)
            if (panels.GetChild(i).gameObject.activeSelf) return true;
        return false;
    }
}
