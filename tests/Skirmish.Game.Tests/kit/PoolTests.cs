/*
 * Checks how MyPoolUtility hands out, takes back, limits and destroys objects, and how the older
 * QN_PoolManager passes over dead entries. A test boots a game, gets a pool running, then spawns
 * and returns copies and looks at their identity, active state, name and parent, or at the pool's
 * idle count. The spawn and return calls are static and work on a shared instance, so a pool has
 * to be awake before the first spawn. Destruction is deferred, so the tests run game.Frame()
 * before they read IsAlive.
 */
using Skirmish.Game.Kit;
using Skirmish.Game.Testing;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Kit;

/// <summary>
/// Test classes in one xUnit collection do not run at the same time. That matters because the pool
/// instance and Time.timeScale are static and would be shared between parallel tests.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class PoolTests : IDisposable
{
    // The pools under test are built here, not by the first scene.
    readonly TestGame game = TestGame.Boot(launch: false);
    readonly Template bullet;
    readonly Template police1;
    readonly Template police2;

    public PoolTests()
    {
        bullet = game.Engine.Templates.Register("Bullet", () => new GameObject("Bullet"));
        police1 = game.Engine.Templates.Register("PoliceA", () => new GameObject("PoliceA"));
        police2 = game.Engine.Templates.Register("PoliceB", () => new GameObject("PoliceB"));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Adds the pool to an inactive object, so that configure can fill its lists before the
    /// component wakes. The SetActive(true) at the end is what wakes it.
    /// </summary>
    MyPoolUtility NewPool(Action<MyPoolUtility>? configure = null)
    {
        var go = new GameObject("Pool");
        go.SetActive(false);
        var pool = go.AddComponent<MyPoolUtility>();
        configure?.Invoke(pool);
        go.SetActive(true);
        return pool;
    }

    [Fact]
    public void Two_spawns_with_one_idle_copy_reuse_it_then_make_a_new_one_named_after_the_template()
    {
        var pool = NewPool();
        var first = MyPoolUtility.Spawn(bullet);
        // The name decides which pool takes a copy back, so it has to match the template before
        // the return.
        first.name = "Bullet";
        MyPoolUtility.Despawn(first);
        Assert.False(first.activeSelf);
        Assert.Same(pool.transform, first.transform.parent);

        var again = MyPoolUtility.Spawn(bullet, new System.Numerics.Vector3(1, 2, 3));
        // The single idle copy went to the call before, so this one has to build a new object.
        var fresh = MyPoolUtility.Spawn(bullet);
        Assert.Same(first, again);
        Assert.True(again.activeSelf);
        Assert.Null(again.transform.parent);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), again.transform.position);
        Assert.NotSame(first, fresh);
        Assert.Equal("Bullet", fresh.name);
    }

    [Theory]
    [InlineData(0, 5, 5)]   // a template pool with no maximum keeps every copy
    [InlineData(3, 4, 3)]   // a full pool destroys the fourth
    public void Template_pool_maxima(int max, int returned, int kept)
    {
        var pool = NewPool(p => p.m_ObjPoolConfig.Add(new ObjPoolConfig { Prefab = bullet, MaxPoolCount = max }));
        // ToList makes the copies now and just once; left lazy, the count at the end would spawn a
        // fresh set. It also has them all out together, so no spawn reuses a returned copy.
        var spawned = Enumerable.Range(0, returned).Select(_ => MyPoolUtility.Spawn(bullet)).ToList();
        spawned.ForEach(MyPoolUtility.Despawn);
        // With a maximum of 3 and 4 returns, one copy is up for destruction and reads as dead only
        // after this frame.
        game.Frame();
        Assert.Equal(kept, pool.IdleCount("Bullet"));
        Assert.Equal(returned - kept, spawned.Count(s => !s.IsAlive));
    }

    [Fact]
    public void Category_pools_name_members_after_the_category_and_a_zero_maximum_keeps_none()
    {
        var pool = NewPool(p =>
        {
            p.m_CategoryPoolConfig.Add(new CategoryPoolConfig { CategoryName = "Police", Prefabs = [police1, police2], MaxPoolCount = 10 });
            // Zero means the opposite of what it means for a template pool: there it sets no
            // limit, here it keeps nothing.
            p.m_CategoryPoolConfig.Add(new CategoryPoolConfig { CategoryName = "Zombie", Prefabs = [police1], MaxPoolCount = 0 });
        });
        // Whichever of the two prefabs is copied, the object is named after the category, and that
        // name leads it back to the category's pool.
        var soldier = MyPoolUtility.Spawn("Police")!;
        Assert.Equal("Police", soldier.name);
        MyPoolUtility.Despawn(soldier);
        Assert.Equal(1, pool.IdleCount("Police"));
        Assert.Same(soldier, MyPoolUtility.Spawn("Police"));

        var zombie = MyPoolUtility.Spawn("Zombie")!;
        MyPoolUtility.Despawn(zombie);
        game.Frame();
        Assert.False(zombie.IsAlive);

        // An unknown category gives null and does not throw.
        Assert.Null(MyPoolUtility.Spawn("Nobody"));
    }

    /// <summary>
    /// Records what mark held at the moment of waking and of enabling. A setup callback that ran
    /// too late would leave the recorded texts empty.
    /// </summary>
    sealed class WakeProbe : Component
    {
        public string seenOnAwake = "";
        public string seenOnEnable = "";
        public string mark = "";
        protected override void Awake() => seenOnAwake = mark;
        protected override void OnEnable() => seenOnEnable = mark;
    }

    [Fact]
    public void A_configured_category_spawn_is_set_up_before_it_wakes_whether_new_or_reused()
    {
        var probe = game.Engine.Templates.Register("Probe", () =>
        {
            var go = new GameObject("Probe");
            go.AddComponent<WakeProbe>();
            return go;
        });
        NewPool(p => p.m_CategoryPoolConfig.Add(new CategoryPoolConfig { CategoryName = "Police", Prefabs = [probe], MaxPoolCount = 5 }));

        // The callback has to set mark before the copy becomes active, or Awake and OnEnable would
        // not read "first".
        var fresh = MyPoolUtility.Spawn("Police", new System.Numerics.Vector3(1, 0, 0), System.Numerics.Quaternion.Identity, go => go.GetComponent<WakeProbe>()!.mark = "first")!;
        var probeOf = fresh.GetComponent<WakeProbe>()!;
        Assert.Equal(("first", "first"), (probeOf.seenOnAwake, probeOf.seenOnEnable));
        Assert.True(fresh.activeInHierarchy);
        Assert.Null(fresh.transform.parent);
        Assert.Equal(new System.Numerics.Vector3(1, 0, 0), fresh.transform.position);

        MyPoolUtility.Despawn(fresh);
        var reused = MyPoolUtility.Spawn("Police", System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, go => go.GetComponent<WakeProbe>()!.mark = "second")!;
        Assert.Same(fresh, reused);
        // Awake does not run again on a reused copy, so OnEnable is what shows that the second
        // setup came before the activation.
        Assert.Equal("second", probeOf.seenOnEnable);
        Assert.Equal("Police", reused.name);
    }

    [Fact]
    public void A_renamed_object_is_destroyed_on_return()
    {
        NewPool();
        var obj = MyPoolUtility.Spawn(bullet);
        // No pool goes by this name, so the return destroys the object instead of keeping it.
        obj.name = "Something else";
        MyPoolUtility.Despawn(obj);
        game.Frame();
        Assert.False(obj.IsAlive);
    }

    [Fact]
    public void A_second_return_of_an_idle_object_is_ignored()
    {
        var pool = NewPool();
        var obj = MyPoolUtility.Spawn(bullet);
        MyPoolUtility.Despawn(obj);
        MyPoolUtility.Despawn(obj);
        Assert.Equal(1, pool.IdleCount("Bullet"));
        Assert.Same(obj, MyPoolUtility.Spawn(bullet));
        // Had the second return been stored as well, this spawn would hand the same object to two
        // users.
        Assert.NotSame(obj, MyPoolUtility.Spawn(bullet));
    }

    [Fact]
    public void A_delayed_return_from_an_earlier_use_does_not_take_the_object_from_its_new_user()
    {
        NewPool();
        var obj = MyPoolUtility.Spawn(bullet);
        // This wait belongs to the current use, which the next line ends early.
        MyPoolUtility.Despawn(obj, 1f);
        MyPoolUtility.Despawn(obj);
        Assert.Same(obj, MyPoolUtility.Spawn(bullet)); // reused before the delayed return fires
        // The old wait runs out at 1 second, while the object serves its new user, and has to
        // leave it active.
        game.Advance(1.5f);
        Assert.True(obj.activeSelf);
    }

    [Fact]
    public void Delayed_returns_wait_scaled_time_and_the_wait_cache_shares_values()
    {
        NewPool();
        var obj = MyPoolUtility.Spawn(bullet);
        MyPoolUtility.Despawn(obj, 0.5f);
        Time.timeScale = 0f;
        // These two seconds add no scaled time, so the whole 0.5 is still to wait and the later
        // 0.6 gets past it.
        game.Advance(2f);
        Assert.True(obj.activeSelf);
        Time.timeScale = 1f;
        game.Advance(0.6f);
        Assert.False(obj.activeSelf);
        Assert.Same(MyPoolUtility.GetWaitForSeconds(0.5f), MyPoolUtility.GetWaitForSeconds(0.5f));
    }

    [Fact]
    public void Pooled_despawn_component_returns_its_object_five_seconds_after_each_activation()
    {
        var pool = NewPool();
        var effect = game.Engine.Templates.Register("Puff", () =>
        {
            var go = new GameObject("Puff");
            go.AddComponent<MyPooledObjDespawn>();
            return go;
        });
        var puff = MyPoolUtility.Spawn(effect);
        game.Advance(4.9f);
        Assert.True(puff.activeSelf);
        // 4.9 and 0.2 make 5.1, just past the five seconds.
        game.Advance(0.2f);
        Assert.False(puff.activeSelf);

        // The reused copy has to start a new wait: a component that timed its first activation
        // only would not return it again.
        Assert.Same(puff, MyPoolUtility.Spawn(effect));
        game.Advance(4.9f);
        Assert.True(puff.activeSelf);
        game.Advance(0.2f);
        Assert.Equal(1, pool.IdleCount("Puff"));
    }

    [Fact]
    public void The_next_scenes_pool_takes_over_after_a_scene_change()
    {
        game.Engine.Scenes.Register("PoolScene", _ => new GameObject("Pool").AddComponent<MyPoolUtility>());
        game.Engine.Scenes.LoadScene("PoolScene");
        // The load takes effect in the frame, so Instance is read after it.
        game.Frame();
        var first = MyPoolUtility.Instance;
        game.Engine.Scenes.LoadScene("PoolScene");
        game.Frame();
        Assert.NotNull(MyPoolUtility.Instance);
        // A static reference left on the first scene's pool would point to a destroyed object.
        Assert.NotSame(first, MyPoolUtility.Instance);
        Assert.True(MyPoolUtility.Instance!.IsAlive);
    }

    [Fact]
    public void Old_pool_manager_drops_entries_destroyed_while_idle()
    {
        var go = new GameObject("QN");
        var manager = go.AddComponent<QN_PoolManager>();
        // Puts three idle copies under the manager, where the test reaches them as its children.
        manager.AddToPool(bullet, default, System.Numerics.Quaternion.Identity, 3);
        var idle = manager.transform.children.Select(t => t.gameObject).ToList();
        EngineObjectDestroy(idle[0]);
        EngineObjectDestroy(idle[1]);
        game.Frame();

        // Two of the three entries are dead by now, so the spawn has to pass them over and return
        // the survivor. The idle count of 0 afterwards shows that the dead ones are not counted
        // either.
        var spawned = QN_PoolManager.Spawn(bullet, default, System.Numerics.Quaternion.Identity, null);
        Assert.Same(idle[2], spawned);
        Assert.Equal(0, manager.IdleCount("Bullet"));
    }

    static void EngineObjectDestroy(GameObject go) => EngineObject.Destroy(go);
}
