/*
 * Ties the ad manager's completed and closed events to the controller's enabled time, with
 * listeningTo remembering which manager holds the handlers, so that enabling twice does not
 * subscribe twice.
 */
using ZuntoSDK;

namespace Skirmish.Game.Level;

// The level listens to the rewarded videos while it is enabled.
public sealed partial class GameCtrl
{
    ZV_AdsMgr? listeningTo;

    protected override void OnEnable()
    {
        if (ZV_AdsMgr.Instance is not { } ads || ReferenceEquals(listeningTo, ads)) return;
        // Takes the handlers off an earlier manager before listeningTo is overwritten.
        StopListening();
        ads.RwdAdCompletedEvent += OnRewardVideoCompleted;
        ads.RwdAdClosedEvent += OnRewardVideoClosed;
        listeningTo = ads;
    }

    protected override void OnDisable() => StopListening();

    void StopListening()
    {
        if (listeningTo is null) return;
        listeningTo.RwdAdCompletedEvent -= OnRewardVideoCompleted;
        listeningTo.RwdAdClosedEvent -= OnRewardVideoClosed;
        listeningTo = null;
    }
}
