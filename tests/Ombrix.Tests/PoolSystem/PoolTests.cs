/*
 * Checks how a pool hands out, takes back and drops copies of a model, and how the single manager
 * keeps pools by id. Each test starts a run, gets its pools through the manager and then steps
 * frames by hand, since destruction, delayed put-backs and the clean-up after a scene load are
 * checked once frames have run. The counts split a pool's copies into those handed out and those
 * idle, so a copy lost or counted twice shows up as a wrong number.
 */
using System.Numerics;
using Engine;
using Ombrix.PoolSystem;

namespace Ombrix.Tests.PoolSystem;

public class PoolTests
{
    static Pool CoinPool() => PoolManager.Instance.CreatePool("Coin", new SceneObject("Coin"));

    [Fact]
    public void Copies_come_back_oldest_first_and_destroyed_ones_are_skipped() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        var pool = CoinPool();
        var a = pool.GetOut();
        var b = pool.GetOut();
        var c = pool.GetOut(active: false);
        Assert.Equal("Coin (Copy)", a.Name);
        Assert.False(c.ActiveSelf);
        Assert.True(pool.PutIn(a));
        Assert.False(pool.PutIn(a));
        Assert.True(pool.PutIn(b));
        Assert.False(pool.PutIn(new SceneObject("Stranger")));
        Assert.False(a.ActiveSelf);
        // Being handed out is what counts as in use, not being active: c is inactive yet is the 1,
        // while a and b are the 2 idle.
        Assert.Equal((3, 1, 2), (pool.CountAll, pool.CountUsing, pool.CountNotUsing));

        Assert.Same(a, pool.GetOut());
        Assert.True(a.ActiveSelf);
        Assert.True(pool.PutIn(a));
        // The idle order is now b, a, because a was taken and put back behind b. Destroying b puts
        // a dead copy at the front, which the next GetOut has to pass over to reach a.
        SceneObject.Destroy(b);
        run.Frames(1);
        Assert.Same(a, pool.GetOut());
        var fresh = pool.GetOut();
        Assert.NotSame(b, fresh);
        // The three are a, c and the fresh copy; b no longer counts.
        Assert.Equal(3, pool.CountAll);

        SceneObject.Destroy(c);
        run.Frames(1);
        // A destroyed copy that was still out is refused, and it leaves the total, so only a and
        // the fresh copy remain.
        Assert.False(pool.PutIn(c));
        Assert.Equal(2, pool.CountAll);
    });

    [Fact]
    public void Asked_twice_while_its_scene_is_built_the_manager_is_one_and_keeps_both_pools() => Isolated.Run(() =>
    {
        // Set inside the scene-building callback and checked after it, so the comparison covers
        // the time before the scene is complete.
        bool same = false;
        using var run = ContentRun.Start(() =>
        {
            var first = PoolManager.Instance;
            first.CreatePool("Coin", new SceneObject("Coin"));
            var second = PoolManager.Instance;
            second.CreatePool("Gem", new SceneObject("Gem"));
            same = first == second;
        });
        run.Frames(1);
        Assert.True(same);
        Assert.NotNull(PoolManager.Instance.GetPool("Coin"));
        Assert.NotNull(PoolManager.Instance.GetPool("Gem"));
    });

    [Fact]
    public void Prewarming_fills_the_pool_up_to_a_total_with_idle_copies() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        var pool = CoinPool();
        var parent = new SceneObject("Effects").Transform;
        pool.SetParentWhenInstantiate(parent);
        pool.GetOut();
        pool.GetOut();
        // The argument is a total, not an addition: 2 copies are already out, so 3 idle ones are
        // made.
        pool.Prewarm(5);
        Assert.Equal((5, 3), (pool.CountAll, pool.CountNotUsing));
        Assert.Equal(5, parent.ChildCount);
        // The first two children are the active copies handed out before the prewarm, so they are
        // skipped.
        Assert.All(parent.Children.Skip(2), child => Assert.False(child.Object.ActiveSelf));
        // A total below the present count neither adds nor removes copies.
        pool.Prewarm(1);
        Assert.Equal(5, pool.CountAll);

        pool.RemoveAll(true);
        run.Frames(1);
        Assert.Equal(0, pool.CountAll);
        Assert.Equal(0, parent.ChildCount);
    });

    [Fact]
    public void Delayed_put_backs_wait_for_their_clock_and_give_way_to_direct_ones() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        var pool = CoinPool();
        var coin = pool.GetOut();

        // Even a zero delay waits for the next frame, so the coin still counts as in use right
        // after the call. The last argument selects the clock: true follows Clock.TimeScale, false
        // ignores it.
        pool.PutIn(coin, 0, true);
        Assert.Equal(1, pool.CountUsing);
        run.Frames(1);
        Assert.Equal(0, pool.CountUsing);

        Assert.Same(coin, pool.GetOut());
        pool.PutIn(coin, 1, true);
        // One delayed put-back per clock may be pending for a copy; a second on the same clock
        // throws.
        Assert.ThrowsAny<ArgumentException>(() => pool.PutIn(coin, 3, true));
        run.Frames(30);
        // The direct put-back also cancels the pending one. By the end of the next 60 frames the
        // old delay would have run out, yet the coin taken out again stays out.
        Assert.True(pool.PutIn(coin));
        Assert.Same(coin, pool.GetOut());
        run.Frames(60);
        Assert.Equal(1, pool.CountUsing);

        // At half speed a scaled delay of 1 second lasts 2 real seconds, which falls between frame
        // 90 and frame 125.
        Clock.TimeScale = 0.5f;
        pool.PutIn(coin, 1, true);
        run.Frames(90);
        Assert.Equal(1, pool.CountUsing);
        run.Frames(35);
        Assert.Equal(0, pool.CountUsing);

        pool.GetOut();
        Clock.TimeScale = 0;
        pool.PutIn(coin, 0.5f, false);
        run.Frames(35);
        Assert.Equal(0, pool.CountUsing);
        pool.GetOut();

        Clock.TimeScale = 1;
        // The two clocks may each hold a put-back for the same coin. The 0.5 second one wins, and
        // the 2 second one must be dropped with it, or it would pull the coin back during the 150
        // frames after it is taken out again.
        pool.PutIn(coin, 0.5f, true);
        pool.PutIn(coin, 2, false);
        run.Frames(40);
        Assert.Equal(0, pool.CountUsing);
        pool.GetOut();
        run.Frames(150);
        Assert.Equal(1, pool.CountUsing);
    });

    [Fact]
    public void Ids_are_case_blind_and_a_pool_answers_only_to_its_own_kind() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        var manager = PoolManager.Instance;
        Assert.Equal("Pool Manager", manager.Name);
        Assert.Same(manager, PoolManager.Instance);

        var fx = manager.CreatePool("Fx", new SceneObject("Fx"));
        Assert.Same(fx, manager.GetPool("FX"));
        // An existing pool is returned as it is and the other model is ignored, whereas CreatePool
        // throws for an id already in use.
        Assert.Same(fx, manager.GetOrCreatePool("fx", new SceneObject("Other")));
        Assert.Equal("Storage already exists!", Assert.ThrowsAny<Exception>(() => manager.CreatePool("fx", new SceneObject("Other"))).Message);
        Assert.Equal("PoolStorage type not correct", Assert.ThrowsAny<Exception>(() => manager.GetPool<Spark>("fx")).Message);
        Assert.Equal("PoolStorage type not correct", Assert.ThrowsAny<Exception>(() => manager.GetOrCreatePool("fx", new SceneObject("S").AddComponent<Spark>())).Message);
        Assert.Equal("Pool id cannot null", Assert.ThrowsAny<Exception>(() => manager.GetPool(null!)).Message);
        Assert.Equal("Pool id cannot null", Assert.ThrowsAny<Exception>(() => manager.CreatePool(null!, new SceneObject("M"))).Message);
        Assert.Equal("Pool model cannot null", Assert.ThrowsAny<Exception>(() => manager.CreatePool("x", null!)).Message);
        // An unknown id gives null instead of an exception, and ids may be numbers as well as
        // text.
        Assert.Null(manager.GetPool(7));

        // A second manager removes its whole object within a frame, and the first stays the
        // instance.
        var second = new SceneObject("Second").AddComponent<PoolManager>();
        run.Frames(1);
        Assert.False(SceneObject.IsAlive(second.Object));
        Assert.Same(manager, PoolManager.Instance);
    });

    [Fact]
    public void A_component_pool_hands_out_placed_copies_of_its_model() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        var model = new SceneObject("Spark").AddComponent<Spark>();
        var pool = PoolManager.Instance.GetOrCreatePool(3, model);
        var parent = new SceneObject("Parent").Transform;
        // The parent stands away from the origin so that a position taken relative to it would not
        // pass for a world position.
        parent.Position = new Vector3(10, 0, 0);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        var spark = pool.GetOut(new Vector3(1, 2, 3), turn, parent);
        Assert.NotSame(model, spark);
        Assert.Same(parent, spark.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), spark.Transform.Position);
        Assert.True(pool.PutIn(spark));
        Assert.False(spark.Object.ActiveSelf);

        Assert.Same(spark, pool.GetOut());
        SceneObject.Destroy(spark);
        run.Frames(1);
        Assert.False(pool.PutIn(spark));
        Assert.Equal(0, pool.CountAll);
    });

    [Fact]
    public void A_scene_load_drops_pools_whose_model_is_gone_and_copies_that_were_destroyed() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start();
        Scenes.Register("Next", () => { });
        var manager = PoolManager.Instance;
        // The manager and one model survive the load. The model of "lost" and the copies do not,
        // so both kinds of clean-up have something to find.
        SceneObject.KeepAcrossLoads(manager.Object);
        var keptModel = new SceneObject("Kept");
        SceneObject.KeepAcrossLoads(keptModel);
        var kept = manager.CreatePool("kept", keptModel);
        manager.CreatePool("lost", new SceneObject("Lost"));
        kept.GetOut();
        // This copy goes back idle and the next GetOut takes it again, so two copies exist, both
        // in use. That is the 2 in the logged count.
        kept.PutIn(kept.GetOut());
        kept.GetOut();

        Scenes.Load("Next");
        Assert.Equal(
            ["Pool(listUsing) remove all null object count: 2", "PoolManager remove pool has model null: 1"],
            run.LoggedDuring(LogLevel.Info, () => run.Frames(1)));
        Assert.Null(manager.GetPool("lost"));
        Assert.Equal(0, kept.CountAll);
    });
}
