using Skirmish.Game.Data;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Boot;

/// <summary>The first screen of a launch: fills its bar, in tenths of a percent, while "Home" loads.</summary>
public sealed class HomeLoading : Component
{
    public const int Full = 1000;

    public Slider? loadingBar;
    public Text? loadingProgress;
    public int speed = 7;
    public bool needBreak;

    /// <summary>The load under way, for the screen's own checks.</summary>
    public HeldSceneLoad? CurrentLoad { get; private set; }

    protected override void Start() => LoadNormalScene(GameData.HomeMap, 0f);

    /// <summary>Loads a scene behind the bar, which starts at <paramref name="startPercent"/> (0 to 1) of its length.</summary>
    public void LoadNormalScene(string sceneName, float startPercent)
    {
        CurrentLoad = HeldSceneLoad.Begin(sceneName, nameof(HomeLoading));
        StartCoroutine(CurrentLoad.CountUp(startPercent, Full, speed, SetProgress,
            MyPoolUtility.GetWaitForSeconds(0.01f), MyPoolUtility.GetWaitForSeconds(0.02f), () => needBreak));
    }

    /// <summary>Skips the rest of the bar: it shows full and the scene comes in as soon as it is loaded.</summary>
    public void LoadingHomeNow() => needBreak = true;

    /// <summary>Shows tenths of a percent; the bar's last step may pass the end, which still reads 100 %.</summary>
    public void SetProgress(int value)
    {
        value = Math.Clamp(value, 0, Full);
        if (loadingBar != null) loadingBar.value = value * 0.001f;
        if (loadingProgress != null) loadingProgress.text = LoadingCanvases.Percent(value / 10, " %");
    }
}
