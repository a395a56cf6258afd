/*
 * Checks the life of visual effects: how long they show, what happens when a pool is full, how
 * decals follow their objects and what tracers and dust look like. Each test builds a TestWorld
 * and most install an EffectSystem, spawn into it and advance frames. Results are read in two
 * ways: Count and Live give the effects held for each kind, while Sprites gives what would be
 * drawn from them in the current state.
 */
using System.Numerics;
using Skirmish.Platform.Effects;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.Tests.Effects;

public class EffectTests
{
    /// <summary>
    /// Starts from a fresh list at each call, so the result holds the sprites of this moment only.
    /// </summary>
    static List<EffectSprite> Sprites(EffectSystem fx)
    {
        var list = new List<EffectSprite>();
        fx.CollectSprites(list);
        return list;
    }

    [Theory]
    [InlineData(EffectKind.MuzzleFlash, EffectTuning.MuzzleFlashSeconds)]
    [InlineData(EffectKind.Tracer, EffectTuning.TracerDefaultRange / EffectTuning.TracerSpeed)]
    [InlineData(EffectKind.ImpactPuff, EffectTuning.ImpactPuffSeconds)]
    [InlineData(EffectKind.Decal, EffectTuning.DecalSeconds)]
    [InlineData(EffectKind.Explosion, EffectTuning.ExplosionSeconds)]
    [InlineData(EffectKind.Blood, EffectTuning.BloodSeconds)]
    public void An_effect_shows_for_its_lifetime_stands_still_while_paused_and_then_is_gone(EffectKind kind, float lifetime)
    {
        using var w = new TestWorld();
        var fx = EffectSystem.Install(w.Engine);
        w.Frame();
        fx.Spawn(kind, new Vector3(1f, 1f, 1f), Vector3.UnitY);
        w.Advance(lifetime * 0.4f);
        Assert.Equal(1, fx.Count(kind));
        Assert.NotEmpty(Sprites(fx));

        // With the time scale at 0 a wait of twice the lifetime must not age the effect.
        w.Engine.Clock.TimeScale = 0f;
        w.Advance(lifetime * 2f);
        Assert.Equal(1, fx.Count(kind));
        w.Engine.Clock.TimeScale = 1f;

        // Only scaled time counts: 0.4 before the pause plus 0.7 now makes 1.1 lifetimes, just
        // past the end.
        w.Advance(lifetime * 0.7f);
        Assert.Equal(0, fx.Count(kind));
        Assert.Empty(Sprites(fx));
    }

    [Fact]
    public void A_full_pool_makes_room_by_dropping_its_oldest_effects()
    {
        using var w = new TestWorld();
        var fx = EffectSystem.Install(w.Engine);
        var capacity = EffectTuning.Capacity(EffectKind.Decal);
        // Five more than fit are spawned, with the index stored as X, so decals 0 to 4 must be
        // dropped and 5 is the oldest survivor. The frame after each spawn gives every decal a
        // different age.
        for (var i = 0; i < capacity + 5; i++)
        {
            fx.SpawnDecal(new Vector3(i, 0f, 0f), Vector3.UnitY);
            w.Frame();
        }

        Assert.Equal(capacity, fx.Count(EffectKind.Decal));
        var xs = fx.Live(EffectKind.Decal).ToArray().Select(d => (int)d.position.X).ToHashSet();
        Assert.DoesNotContain(0, xs);
        Assert.DoesNotContain(4, xs);
        Assert.Contains(5, xs);
        Assert.Contains(capacity + 4, xs);
    }

    [Fact]
    public void A_decal_rides_on_the_object_it_marks_and_goes_when_that_object_is_hidden_or_destroyed()
    {
        using var w = new TestWorld();
        var fx = EffectSystem.Install(w.Engine);
        var crate = new GameObject("Crate");
        var barrel = new GameObject("Barrel");
        barrel.transform.position = new Vector3(5f, 0f, 0f);
        fx.SpawnDecal(new Vector3(0f, 0.5f, -0.5f), -Vector3.UnitZ, crate.transform);
        fx.SpawnDecal(new Vector3(5f, 0.5f, -0.5f), -Vector3.UnitZ, barrel.transform);

        crate.transform.position = new Vector3(2f, 0f, 0f);
        crate.transform.rotation = MathX.Euler(0f, 90f, 0f);
        w.Frame();
        var mark = fx.Live(EffectKind.Decal)[0];
        // The mark sat at (0, 0.5, -0.5) relative to the crate. A yaw of 90 degrees turns -Z into
        // -X, giving (-0.5, 0.5, 0), and the crate's move to X = 2 brings it to (1.5, 0.5, 0).
        Assert.True(Vector3.Distance(new Vector3(1.5f, 0.5f, 0f), mark.position) < 1e-4f, $"the mark is at {mark.position}");
        Assert.True(Vector3.Distance(-Vector3.UnitX, mark.normal) < 1e-4f, $"the mark faces {mark.normal}");

        crate.SetActive(false);
        EngineObject.Destroy(barrel);
        w.Frames(2);
        Assert.Equal(0, fx.Count(EffectKind.Decal));
        // Showing the crate again must not bring the mark back: hiding removed it for good.
        crate.SetActive(true);
        w.Frame();
        Assert.Equal(0, fx.Count(EffectKind.Decal));
    }

    [Fact]
    public void A_tracer_streaks_from_the_muzzle_to_the_hit_and_never_past_it()
    {
        using var w = new TestWorld();
        var fx = EffectSystem.Install(w.Engine);
        var from = new Vector3(0f, 1.5f, 0f);
        var to = new Vector3(0f, 1.5f, 30f);
        fx.SpawnTracer(from, to);
        var seen = 0;
        // The cap on seen ends the loop if the tracer never dies; the final range check then fails
        // because 99 is its upper limit.
        while (fx.Count(EffectKind.Tracer) > 0 && seen < 100)
        {
            w.Frame();
            foreach (var s in Sprites(fx))
            {
                seen++;
                Assert.Equal(EffectSpriteShape.Streak, s.shape);
                Assert.InRange(s.position.Z, -1e-3f, 30f);
                // The position is the tail of the streak and adding the length gives its head, so
                // this is the check that it never passes the hit at Z = 30.
                Assert.InRange(s.position.Z + s.length, 0f, 30f + 1e-3f);
                Assert.InRange(s.length, 0f, EffectTuning.TracerLength + 1e-3f);
            }
        }
        Assert.InRange(seen, 5, 99);
    }

    [Fact]
    public void Dust_of_an_impact_puff_leaves_the_surface_along_its_normal_and_fades()
    {
        using var w = new TestWorld();
        var fx = EffectSystem.Install(w.Engine);
        var wall = new Vector3(0f, 1f, 5f);
        fx.Spawn(EffectKind.ImpactPuff, wall, -Vector3.UnitZ);

        // Averages over the alpha-blended sprites only, which leaves out any sprites of the puff
        // drawn with another blend.
        float Dust(Func<EffectSprite, float> pick) => Sprites(fx).Where(s => s.blend == EffectBlend.Alpha).Average(pick);
        w.Advance(0.05f);
        // The wall faces -Z, so wall.Z minus the sprite's Z grows as dust moves away from the
        // surface.
        var early = (out_: Dust(s => wall.Z - s.position.Z), alpha: Dust(s => s.color.a));
        w.Advance(0.35f);
        var late = (out_: Dust(s => wall.Z - s.position.Z), alpha: Dust(s => s.color.a));

        Assert.True(early.out_ > 0f && late.out_ > early.out_, $"dust at {early.out_:0.00} then {late.out_:0.00} m off the wall");
        Assert.True(late.alpha < early.alpha);
    }

    [Fact]
    public void Effects_draw_their_own_random_numbers_and_leave_the_games_sequence_alone()
    {
        // Both runs use seed 42, so the five numbers can differ only if spawning explosions took
        // some from the game's generator.
        int[] Draws(bool withEffects)
        {
            using var w = new TestWorld(seed: 42);
            if (withEffects)
                for (var i = 0; i < 20; i++) WorldEffects.Spawn(EffectKind.Explosion, Vector3.Zero, Vector3.UnitY);
            return [.. Enumerable.Range(0, 5).Select(_ => Rng.Range(0, 1000))];
        }

        Assert.Equal(Draws(false), Draws(true));
    }

    [Fact]
    public void Bad_positions_spawn_nothing_and_a_zero_normal_faces_up()
    {
        using var w = new TestWorld();
        var fx = EffectSystem.Install(w.Engine);
        fx.Spawn(EffectKind.Blood, new Vector3(float.NaN, 0f, 0f), Vector3.UnitY);
        fx.SpawnTracer(Vector3.Zero, new Vector3(float.PositiveInfinity, 0f, 0f));
        fx.SpawnDecal(new Vector3(0f, float.NaN, 0f), Vector3.UnitY);
        Assert.Equal(0, fx.TotalCount);

        // Unusable input is replaced rather than refused here: the zero normal becomes straight up
        // and the negative scale becomes 1.
        fx.Spawn(EffectKind.ImpactPuff, Vector3.One, Vector3.Zero, scale: -2f);
        var puff = fx.Live(EffectKind.ImpactPuff)[0];
        Assert.Equal(Vector3.UnitY, puff.normal);
        Assert.Equal(1f, puff.scale);
    }

    [Fact]
    public void An_emitter_on_a_pooled_template_spawns_each_time_it_is_enabled_and_a_flash_shows_only_while_lit()
    {
        using var w = new TestWorld();
        var fx = EffectSystem.Install(w.Engine);
        var blast = new GameObject("Blast");
        // Hidden before the emitter is added, so that adding it spawns nothing and the kind is set
        // before the first enabling.
        blast.SetActive(false);
        blast.AddComponent<EffectEmitter>().kind = EffectKind.Explosion;
        var muzzle = new GameObject("Muzzle").AddComponent<FlashRenderer>();

        blast.SetActive(true);
        blast.SetActive(false);
        blast.SetActive(true);
        // One explosion for each of the two activations; hiding the object in between does not
        // remove the first one.
        Assert.Equal(2, fx.Count(EffectKind.Explosion));

        fx.Clear();
        // The flash is already enabled here yet draws nothing, so its initial colour does not
        // count as lit.
        Assert.Empty(Sprites(fx));
        // The flash is drawn straight from its component's colour, not from a spawned effect,
        // which is why it appears after Clear.
        muzzle.color = muzzle.color with { a = 0.8f };
        Assert.Contains(Sprites(fx), s => s.texture == EffectTexture.Flash && s.color.a > 0.7f);
        muzzle.enabled = false;
        Assert.Empty(Sprites(fx));
    }
}
