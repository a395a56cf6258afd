using Skirmish.Game.Kit;
using Skirmish.Game.Testing;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Kit;

[Collection(GameCollection.Name)]
public class HelperTests
{
    [Theory]
    [InlineData(3.14159f, 3.14f)]
    [InlineData(2.999f, 2.99f)]
    [InlineData(-1.257f, -1.25f)]
    [InlineData(0.29f, 0.29f)]
    [InlineData(100f, 100f)]
    [InlineData(0.001f, 0f)]
    public void Round_cuts_to_two_decimals_toward_zero(float input, float expected) =>
        Assert.Equal(expected, MyDelayUtility.Round(input));

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Round_passes_non_numbers_through(float input) => Assert.Equal(input, MyDelayUtility.Round(input));

    [Theory]
    [InlineData("target", false, false, "A/A1/Target")]   // depth first: A's subtree before B
    [InlineData("TARGET", false, false, "A/A1/Target")]   // case does not matter
    [InlineData("hidden", false, false, null)]             // inactive children do not match...
    [InlineData("deep", false, false, null)]               // nor does anything below them
    [InlineData("hidden", true, false, "A/Hidden")]
    [InlineData("deep", true, false, "A/Hidden/Deep")]
    [InlineData("arg", false, true, "A/A1/Target")]        // substring
    [InlineData("nothing", true, true, null)]
    public void Child_search_by_name(string name, bool includeInactive, bool subString, string? expectedPath)
    {
        using var game = TestGame.Boot();
        var root = new GameObject("Root").transform;
        var a = GameObject.Create("A", root).transform;
        var a1 = GameObject.Create("A1", a).transform;
        GameObject.Create("Target", a1);
        var hidden = GameObject.Create("Hidden", a);
        GameObject.Create("Deep", hidden.transform);
        hidden.SetActive(false);
        var b = GameObject.Create("B", root).transform;
        GameObject.Create("Target", b);

        var found = QN_Utility.GetTransformByNameInChildren(root, name, includeInactive, subString);
        Assert.Equal(expectedPath is null ? null : root.Find(expectedPath), found);
    }

    [Fact]
    public void Debug_log_writes_only_in_debug_mode_and_counts_written_lines()
    {
        using var game = TestGame.Boot(launch: false);
        MyLogUtility.Log("quiet");
        var sdk = new GameObject("ZVSDK");
        sdk.SetActive(false);
        sdk.AddComponent<ZVSDK>().ActiveDebugMode = true;
        sdk.SetActive(true);
        MyLogUtility.Log("first");
        MyLogUtility.LogError("second");

        var lines = game.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith("vexo")).ToList();
        Assert.Equal(["vexo===>0cur channel is GooglePlay", "vexo===>1first", "vexo===>2second"], lines);
    }

    [Fact]
    public void Unique_ids_are_never_repeated_and_look_at_faces_the_target()
    {
        using var game = TestGame.Boot();
        var ids = Enumerable.Range(0, 5000).Select(_ => QN_Utility.UniqueID).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.All(ids, id => Assert.InRange(id, 0, QN_Utility.MaxUniqueId));

        var euler = QN_Utility.GetLookAtEuler(System.Numerics.Vector3.Zero, new System.Numerics.Vector3(10, 0, 0));
        Assert.Equal(90f, euler.Y, 2);
    }

    [Fact]
    public void Delayed_actions_wait_scaled_time_and_end_with_their_object()
    {
        using var game = TestGame.Boot();
        var host = new GameObject("Host").AddComponent<DelayToInvoke>();
        var ran = 0;
        MyDelayUtility.DelayToDo(host, 1f, () => ran++);
        Time.timeScale = 0f;
        game.Advance(3f);
        Assert.Equal(0, ran);
        Time.timeScale = 1f;
        game.Advance(1.1f);
        Assert.Equal(1, ran);

        MyDelayUtility.DelayToDo(host, 1f, () => ran++);
        host.gameObject.SetActive(false);
        game.Advance(2f);
        Assert.Equal(1, ran);
    }
}
