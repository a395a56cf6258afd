using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>
/// A text that, with best fit, shrinks its font one size at a time from the largest until all of
/// it shows (the platform text's best fit), and reports how many lines its last layout took.
/// </summary>
public class MyText : Text
{
    /// <summary>The line count of the last layout.</summary>
    public int VisibleLines => lineCount;
}
