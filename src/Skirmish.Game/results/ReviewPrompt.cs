using ZuntoSDK;

namespace Skirmish.Game.Results;

/// <summary>Asks the review manager, when the SDK made one, whether to show its review prompt; without it nothing happens.</summary>
public static class ReviewPrompt
{
    public static void Ask()
    {
        if (ZV_ReviewMgr.Instance != null) ZV_ReviewMgr.Instance.AskShowReviewUi();
    }
}
