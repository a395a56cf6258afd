using Skirmish.Game.Data;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Results;

/// <summary>
/// The star title of a result screen. Levels come in bands of five: the band of
/// <see cref="GameData.LevelCount"/> picks one of the four layouts (levels 1-5, 6-10, 11-15,
/// 16 and up), and the read-out and the stars count the level within its band, so level 7 reads
/// "2/5". Past level 20 the last layout stays and the count starts again in each band.
/// </summary>
public abstract class LevelTitleShow : Component
{
    public const int BandSize = 5;
    public const int Layouts = 4;

    public GameObject? part1Obj;
    public GameObject? part2Obj;
    public GameObject? part3Obj;
    public GameObject? part4Obj;
    public string passStar = ResultSprites.PassStar;
    public string notPassStar = ResultSprites.NotPassStar;
    public Image[] starImages = [];
    public Text? levelProgress;

    /// <summary>Whether the level just played earns its star (passed) or not (lost).</summary>
    protected abstract bool countsLevelPlayed { get; }

    /// <param name="Layout">0 to 3: which of the four layouts shows.</param>
    /// <param name="InBand">The level's place in its band, 1 to 5 (0 when there is no level).</param>
    /// <param name="Stars">How many stars are earned.</param>
    public readonly record struct Progress(int Layout, int InBand, int Stars);

    public static Progress ProgressOf(int level, bool levelPlayedCounts)
    {
        if (level < 1) return new Progress(0, 0, 0);
        var band = (level - 1) / BandSize;
        var inBand = level - band * BandSize;
        return new Progress(Math.Min(band, Layouts - 1), inBand, levelPlayedCounts ? inBand : inBand - 1);
    }

    protected override void OnEnable() => Show(GameData.LevelCount);

    public void Show(int level)
    {
        var progress = ProgressOf(level, countsLevelPlayed);
        GameObject?[] parts = [part1Obj, part2Obj, part3Obj, part4Obj];
        for (var i = 0; i < parts.Length; i++) parts[i]?.SetActive(i == progress.Layout);
        if (levelProgress is not null) levelProgress.text = $"{progress.InBand}/{BandSize}";
        for (var i = 0; i < starImages.Length; i++)
            if (starImages[i] is { } star) star.spriteName = i < progress.Stars ? passStar : notPassStar;
    }
}
