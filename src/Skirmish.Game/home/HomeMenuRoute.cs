using Skirmish.Game.Data;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Home;

/// <summary>
/// Opens the Home scene as a return from a level does (straight to the menu) and presses Next
/// until the carousel shows <see cref="map"/>; then removes itself. For developers and the
/// window tests.
/// </summary>
public sealed class HomeMenuRoute : Component
{
    public GameData.MapId map = GameData.MapId.DustWall;

    protected override void Awake()
    {
        if (!GameData.IsFirstLogin) return;
        if (HomeMgr.Instance != null) HomeMgr.Instance.ReadData();
        GameData.IsFirstLogin = false;
    }

    protected override void Update()
    {
        var menu = MenuUiCanvas.instance;
        if (menu == null || menu.canvasGroup is not { alpha: >= 1f } || menu.isSliding) return;
        if (menu.ShownView() is not { } shown) return;
        if (shown.map == map || menu.maps.IndexOf(shown) == menu.maps.Count - 1) Destroy(gameObject);
        else menu.OnClickNextMapBtn();
    }
}
