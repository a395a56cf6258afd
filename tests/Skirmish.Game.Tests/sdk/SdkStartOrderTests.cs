/*
 * Boots the game with an SDK root whose manager templates are probes, and checks which managers
 * come up, in what order and at what time. Each probe adds its name, frame and clock time to one
 * static list as it awakes, so a test clears that list before it boots. Switches and templates are
 * set in the boot's configure callback, before the managers start. Two further tests cover a
 * second root, which must give way to the first, and the switch values that hold once a root has
 * woken.
 */
using Skirmish.Game.Testing;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Timing;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Sdk;

[Collection(GameCollection.Name)]
public class SdkStartOrderTests
{
    /// <summary>Stands in for an optional manager: notes when it was created.</summary>
    sealed class ManagerProbe : Component
    {
        /// <summary>
        /// Static because the probes are built inside templates, where a test holds no reference to
        /// them. It outlives a single test, hence the clearing at the start of each test that reads
        /// it.
        /// </summary>
        public static readonly List<(string name, int frame, double time)> Created = [];

        /// <summary>
        /// The clone suffix is cut so that the recorded name equals the template's name and can be
        /// compared with the expected list.
        /// </summary>
        protected override void Awake() => Created.Add((gameObject.name.Replace("(Clone)", ""), Time.frameCount, Skirmish.Platform.Engine.Current.Clock.Time));
    }

    const string All = "Privacy,MyAds,Update,Review,Offline";

    // switches: the modules switched on beyond the channel defaults ("+Update", "+Offline") or off ("-Privacy", ...).
    [Theory]
    [InlineData("", All, "Privacy,MyAds,Review", false)]
    [InlineData("", "MyAds,Review", "MyAds,Review", true)]                       // no privacy template: ads start at once
    [InlineData("-Privacy", All, "MyAds,Review", true)]
    [InlineData("-Privacy,-Ads", All, "MyAds,Review", false)]
    [InlineData("+Update,+Offline", All, "Privacy,MyAds,Update,Review,Offline", false)]
    [InlineData("-Review,+Offline", All, "Privacy,MyAds,Offline", false)]
    [InlineData("-MyAds,-Review", "", "", true)]
    public void Managers_start_in_order_and_only_with_their_switch_and_template(string switches, string templates, string expected, bool adsStartInTheFirstFrame)
    {
        ManagerProbe.Created.Clear();
        // Filled in by the callback below; until then -1 matches no real frame.
        var startFrame = -1;
        using var game = AdsTesting.BootWithSdk(configure: root =>
        {
            var sdk = root.GetComponent<ZVSDK>()!;
            foreach (var name in Split(templates)) SetTemplate(sdk, name, Probe(name));
            // The first character is the sign and the rest the name: "+Update" gives ("Update",
            // true) and "-Privacy" gives ("Privacy", false).
            foreach (var s in Split(switches)) SetSwitch(sdk, s[1..], s[0] == '+');
            // Managers and the first ad request are expected in the frame after the one in which
            // this callback runs.
            startFrame = Time.frameCount + 1;
        });
        var wrapper = game.AdsWrapper();
        // Read straight after the boot, before more time passes, so a count of 1 means that the
        // ads did not wait for any privacy manager.
        Assert.Equal(adsStartInTheFirstFrame ? 1 : 0, wrapper.TryInitSDKCount);
        if (adsStartInTheFirstFrame) Assert.Equal(startFrame, game.Ads.Requests.First(r => r.Call == AdCall.ConsentUpdate).Frame);

        // Two seconds leave room for the offline manager's wait of one second.
        game.Advance(2f);
        Assert.Equal(Split(expected), ManagerProbe.Created.Select(c => c.name));
        Assert.All(ManagerProbe.Created, c => Assert.Equal(ZVSDK.Instance!.transform, FindCreated(c.name)!.parent));
        // Only the offline manager waits, and only behind the review manager.
        foreach (var (name, frame, time) in ManagerProbe.Created)
        {
            // In the row "-Review,+Offline" the expected list has no Review, so Offline must share
            // the start frame with the others.
            var waited = name == "Offline" && expected.Contains("Review");
            Assert.Equal(waited ? 1.0 : 0.0, time - ManagerProbe.Created[0].time, 1);
            if (!waited) Assert.Equal(startFrame, frame);
        }
        // The probe only records its creation and accepts no terms, so the count must not have
        // moved in the two seconds.
        Assert.Equal(adsStartInTheFirstFrame ? 1 : 0, wrapper.TryInitSDKCount);
    }

    [Fact]
    public void A_second_root_destroys_its_own_object_and_the_first_keeps_its_switches()
    {
        ManagerProbe.Created.Clear();
        using var game = AdsTesting.BootWithSdk(configure: root => root.GetComponent<ZVSDK>()!.ActiveShareGame = false);
        var first = ZVSDK.Instance!;
        // Debug mode is on here and off for the second root, so a root that overwrote the first
        // would show in the assertion below.
        first.ActiveDebugMode = true;

        var second = SdkRoot.Create(debugMode: false);
        // Had the second root started its managers, this probe would have left an entry in the
        // list.
        second.GetComponent<ZVSDK>()!.MyAdsMgrTemplate = Probe("MyAds");
        game.Advance(1f);

        // The variable still holds a reference, so Assert.Null would fail; the engine object's own
        // == is what reports a destroyed object as null.
        Assert.True(second == null, "the second root still exists");
        Assert.Same(first, ZVSDK.Instance);
        Assert.True(first.ActiveDebugMode);
        Assert.Equal(ZVSDK.SdkChannel.GooglePlay, ZVSDK.CurChannel);
        Assert.Same(first.GetComponent<ZV_AdsMgr>(), ZV_AdsMgr.Instance);
        Assert.Empty(ManagerProbe.Created);
        Assert.Equal(1, game.AdsWrapper().TryInitSDKCount);
    }

    [Fact]
    public void Creation_overwrites_every_switch_but_debug_mode()
    {
        using var game = TestGame.Boot(launch: false);
        var go = new GameObject("Root");
        // Kept inactive while the switches are set, so that they are in place before activation
        // wakes the component.
        go.SetActive(false);
        var sdk = go.AddComponent<ZVSDK>();
        (sdk.ActiveDebugMode, sdk.ActivePrivacy, sdk.ActiveAds, sdk.ActiveUpdate, sdk.ActiveOffline, sdk.CanEnterGame) = (true, false, false, true, true, false);
        go.SetActive(true);

        // Debug mode keeps its value; the other five set by hand come out reversed, for example
        // ActivePrivacy from false to true and ActiveUpdate from true to false.
        Assert.Equal((true, true, true, true, true, true, false, false, true),
            (sdk.ActiveDebugMode, sdk.ActivePrivacy, sdk.ActiveShareGame, sdk.ActiveReview, sdk.ActiveAds, sdk.ActiveMyAds, sdk.ActiveUpdate, sdk.ActiveOffline, sdk.CanEnterGame));
        var raised = 0;
        ZVSDK.CanEnterGameEvent += () => raised++;
        ZVSDK.RaiseCanEnterGame();
        Assert.Equal(1, raised);
    }

    static Template Probe(string name) => new(name, () =>
    {
        // The name goes in through the constructor because the probe reads it as soon as it is
        // added.
        var go = new GameObject(name);
        go.AddComponent<ManagerProbe>();
        return go;
    });

    static Transform? FindCreated(string name) => ZVSDK.Instance!.transform.Find(name) ?? ZVSDK.Instance.transform.Find(name + "(Clone)");

    /// <summary>
    /// An empty string gives an empty array, not one empty name, so "" means no switches or no
    /// templates.
    /// </summary>
    static string[] Split(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries);

    static void SetTemplate(ZVSDK sdk, string name, Template t)
    {
        switch (name)
        {
            case "Privacy": sdk.PrivacyMgrTemplate = t; break;
            case "MyAds": sdk.MyAdsMgrTemplate = t; break;
            case "Update": sdk.UpdateMgrTemplate = t; break;
            case "Review": sdk.ReviewMgrTemplate = t; break;
            case "Offline": sdk.OfflineMgrTemplate = t; break;
            // A mistyped name in the inline data fails the test instead of being passed over.
            default: throw new ArgumentException(name);
        }
    }

    static void SetSwitch(ZVSDK sdk, string name, bool on)
    {
        switch (name)
        {
            case "Privacy": sdk.ActivePrivacy = on; break;
            case "Ads": sdk.ActiveAds = on; break;
            case "MyAds": sdk.ActiveMyAds = on; break;
            case "Update": sdk.ActiveUpdate = on; break;
            case "Review": sdk.ActiveReview = on; break;
            case "Offline": sdk.ActiveOffline = on; break;
            default: throw new ArgumentException(name);
        }
    }
}
