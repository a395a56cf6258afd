using Skirmish.Game.Data;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Home;

/// <summary>
/// Opens the Home scene straight to the menu, chooses Challenge on DustWall, presses Play and,
/// with <see cref="spins"/>, spins the wheel that many times; then removes itself. For developers
/// and the window tests ("HomeChallenge", "HomeChallenge.Spun").
/// </summary>
public sealed class ChallengeRoute : Component
{
    public const string SceneName = "HomeChallenge";
    public const string SpunSceneName = SceneName + ".Spun";

    public int spins;
    bool played;

    protected override void Awake()
    {
        if (!GameData.IsFirstLogin) return;
        if (HomeMgr.Instance != null) HomeMgr.Instance.ReadData();
        GameData.IsFirstLogin = false;
    }

    protected override void Update()
    {
        if (!played)
        {
            var menu = MenuUiCanvas.instance;
            if (menu == null || menu.canvasGroup is not { alpha: >= 1f }) return;
            GameData.gameMode = GameData.GameMode.Challenge;
            menu.ActiveModeBtn(GameData.MapId.DustWall, GameData.GameMode.Challenge);
            menu.OnClickMenuUIPlayBtn();
            played = true;
            return;
        }
        var screen = ChallengeUiCanvas.instance;
        if (screen == null || screen.UiCanvasGroup is not { alpha: >= 1f } || screen.startTurnAroundWeapon) return;
        if (spins <= 0)
        {
            Destroy(gameObject);
            return;
        }
        spins--;
        screen.OnClickSpinBtn();
    }
}
