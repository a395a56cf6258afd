using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using static Skirmish.Game.Level.Hud.HudBuild;
using static Skirmish.Game.Level.Pause.PauseWidgets;
using static Skirmish.Game.Results.ResultWidgets;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Level.Pause;

/// <summary>
/// The in-level settings template: the sensitivity row with its slider and read-out, the
/// auto-lock, auto-fire and frame-rate rows (each row the parent of its tick), and Exit and
/// Resume at the foot. The layout values and the slider's range sit here.
/// </summary>
static class GameSettingUiBuilder
{
    public const float SensitivityMin = 0.1f;
    public const float SensitivityMax = 1.5f;

    // Raised so the home banner at the foot of the screen leaves the buttons clear.
    static readonly Vector2 WindowSize = new(1240, 840);
    const float WindowY = 40;
    static readonly Vector2 RowSize = new(1040, 108);
    const float FirstRowY = 200;
    const float RowStep = 128;
    static readonly Vector2 FootButtonSize = new(380, 116);
    const float FootY = -330;
    const float FootX = 230;
    static readonly Color Fill = new(1f, 0.72f, 0.2f);

    public static GameObject Build()
    {
        var (root, bg, window) = Frame(GameCtrl.GameSettingUiTemplate, WindowSize, WindowY, "Settings");
        var screen = root.gameObject.AddComponent<GameSettingUi>();
        screen.bg = bg;
        screen.panel = window;
        screen.openSound = GameSounds.Get(SoundNames.PanelOpen);

        var look = Row("lookRow", window, "Sensitivity", RowSize, FirstRowY);
        screen.lookSlider = LookSlider(look);
        screen.lookValueText = Label("lookValueText", look, "0.5", 50, TextAnchor.MiddleRight, box: new Vector2(150, RowSize.Y),
            at: new Vector2(RowSize.X / 2 - 110, 0));
        screen.lookValueText.color = Gold;

        (screen.settingAutoLockBtn, screen.autoLockOKObj) = TickBox("settingAutoLockBtn", "autoLockOKObj", Row("autoLockRow", window, "AutoLock", RowSize, FirstRowY - RowStep));
        (screen.settingAutoFireBtn, screen.autoFireOkObj) = TickBox("settingAutoFireBtn", "autoFireOkObj", Row("autoFireRow", window, "AutoFire", RowSize, FirstRowY - 2 * RowStep));
        (screen.showFPSBtn, screen.fpsOk) = TickBox("showFPSBtn", "fpsOk", Row("fpsRow", window, "ShowFPS", RowSize, FirstRowY - 3 * RowStep));

        screen.settingExitBtn = TextButton("settingExitBtn", window, "Exit", "btn_gray", FootButtonSize, new Vector2(-FootX, FootY));
        screen.settingCloseBtn = TextButton("settingCloseBtn", window, "Resume", "btn_green", FootButtonSize, new Vector2(FootX, FootY));
        return root.gameObject;
    }

    static Slider LookSlider(RectTransform row) =>
        Bar("lookSlider", row, new Vector2(400, 36), new Vector2(150, 0), Fill, SensitivityMin, SensitivityMax);
}
