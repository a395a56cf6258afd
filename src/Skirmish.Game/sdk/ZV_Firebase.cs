using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Analytics;

namespace ZuntoSDK;

/// <summary>
/// Starts crash reporting and analytics collection when the ad manager sends "MsgInitSDK". Both
/// write to files in the data folder. Push messaging does not exist on the desktop.
/// </summary>
public sealed class ZV_Firebase : Component
{
    public static readonly TimeSpan SessionTimeout = TimeSpan.FromMinutes(30);

    public void MsgInitSDK()
    {
        var analytics = Engine.Current.TryGetService<LocalAnalytics>();
        if (analytics is null)
        {
            MyLogUtility.LogWarning("crash reports and analytics: no service is installed");
            return;
        }
        analytics.CheckDependencies(ok =>
        {
            if (this == null) return;
            if (!ok)
            {
                MyLogUtility.LogError("crash reports and analytics: dependencies are not available");
                return;
            }
            analytics.EnableCrashReporting();
            analytics.SessionTimeout = SessionTimeout;
            analytics.CollectionEnabled = true;
            MyLogUtility.Log("push messaging: not available on this device; notification permission not requested");
        });
    }
}
