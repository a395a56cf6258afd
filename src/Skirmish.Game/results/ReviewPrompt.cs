using ZuntoSDK;

namespace Skirmish.Game.Results;

/// <summary>
/// Asks the review manager, when the SDK made one, whether to show its review prompt. The manager
/// lives under the SDK root under its template's name; without it nothing happens.
/// </summary>
public static class ReviewPrompt
{
    public const string AskMessage = "AskShowReviewUi";

    public static void Ask()
    {
        if (ZVSDK.Instance == null) return;
        var root = ZVSDK.Instance.transform;
        for (var i = 0; i < root.childCount; i++)
        {
            var child = root.GetChild(i);
            if (child.name != SdkRoot.ReviewMgrTemplate) continue;
            child.gameObject.SendMessage(AskMessage);
            return;
        }
    }
}
