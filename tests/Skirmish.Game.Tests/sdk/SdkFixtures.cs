using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Sdk;

/// <summary>Data folders kept across launches, and the SDK's switches a test turns on.</summary>
static class SdkFixtures
{
    public static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "skirmish-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    public static void Remove(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>A root whose privacy terms were accepted before, with the given modules switched on.</summary>
    public static Action<GameObject> Accepted(bool update = false, bool offline = false) => root =>
    {
        Prefs.SetInt(ZV_PrivacyMgr.PassPrivacy, 1);
        var sdk = root.GetComponent<ZVSDK>()!;
        sdk.ActiveUpdate = update;
        sdk.ActiveOffline = offline;
    };
}
