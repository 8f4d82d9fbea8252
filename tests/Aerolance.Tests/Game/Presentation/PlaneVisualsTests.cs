/*
 * Checks what a plane shows: wing folding, the death material, splashes, explosions, smoke and
 * wing trails. Some tests put a single component on a bare node, while others fly a full plane in
 * a UnitsWorld and damage it or send it through a trigger. FlyingWithParticles sets up the plane
 * for the splash tests. Effects are read from whether the plane's named child nodes are active,
 * and delayed changes need the world to run on.
 */
using Aerolance.Tests.Game.Units;

namespace Aerolance.Tests.Game.Presentation;

public class PlaneVisualsTests
{
    /// <summary>
    /// Makes an animator with two states, each reached by its own trigger in 0.2 seconds. Air comes
    /// first in the list.
    /// </summary>
    private static Animator WingAnimator(Node model)
    {
        var animator = model.Add(new Animator
        {
            States =
            {
                new AnimatorState { Name = "Air" },
                new AnimatorState
                {
                    Name = "Water",
                    Poses =
                    {
                        new AnimatorPose { Node = "WingLeft", Rotation = new Vector3(0, -35, 0) },
                        new AnimatorPose { Node = "WingRight", Rotation = new Vector3(0, 35, 0) },
                    },
                },
            },
            Transitions =
            {
                new AnimatorTransition { To = "Water", Trigger = "ToWater", Duration = 0.2f },
                new AnimatorTransition { To = "Air", Trigger = "ToAir", Duration = 0.2f },
            },
        });
        // Air names both wings with no rotation, which gives the way back from Water a pose to
        // return to.
        animator.States[0].Poses.Add(new AnimatorPose { Node = "WingLeft" });
        animator.States[0].Poses.Add(new AnimatorPose { Node = "WingRight" });
        return animator;
    }

    [Theory]
    [InlineData(new[] { Environment.Water }, "Water", 35f)]
    [InlineData(new[] { Environment.Water, Environment.Air }, "Air", 0f)]
    [InlineData(new[] { Environment.Air, Environment.Water, Environment.Air, Environment.Water }, "Water", 35f)]
    public void Wings_fold_on_ToWater_and_open_on_ToAir_whatever_the_crossings_in_between(Environment[] crossings,
        string state, float rightSweep)
    {
        var world = new World();
        var plane = world.CreateNode("Jet");
        world.CreateNode("WingLeft", plane);
        var right = world.CreateNode("WingRight", plane);
        var animator = WingAnimator(plane);
        var animation = plane.Add(new PlaneAnimation());
        UnitsWorld.Set(animation, "_animator", animator);
        world.RunFrame(1f / 60);
        // All crossings arrive before the next frame, so opposite triggers can be requested
        // together; the last one has to decide the state.
        foreach (var c in crossings) animation.UpdateEnvironment(c);
        // Outlasts the 0.2 second transition, so the wing is read at rest.
        world.Run(0.5f);
        Assert.Equal(state, animator.CurrentState);
        // Angles above 180 are turned into negative ones, so a wing resting at 359.999 counts as
        // -0.001 and matches 0.
        Assert.Equal(rightSweep, Rotations.ToEuler(right.LocalRotation).Y is var y && y > 180 ? y - 360 : y, 2);
        // A leftover pair of triggers would send the wings to and fro again later.
        Assert.False(animator.IsTriggerSet(PlaneAnimation.TriggerToAir)
            && animator.IsTriggerSet(PlaneAnimation.TriggerToWater));
    }

    [Fact]
    public void The_death_material_comes_at_Died_and_the_default_at_Revived_and_other_planes_change_nothing()
    {
        var w = new UnitsWorld();
        var normal = new Material { Name = "normal" };
        var dead = new Material { Name = "dead" };
        MeshRenderer? renderer = null;
        // The view is wired up while the plane is being dressed, before the world begins.
        var a = w.AddPlane("A", new Vector3(0, 100, 0), new PlaneConfig { ReviveTime = 1 }, dress: (proto, p) =>
        {
            renderer = proto.Add(new MeshRenderer { SharedMaterial = normal });
            var view = proto.Add(new PlaneDeadView());
            UnitsWorld.Set(view, "_plane", p);
            UnitsWorld.Set(view, "_defaultMaterial", normal);
            UnitsWorld.Set(view, "_onDeathMaterial", dead);
            UnitsWorld.Set(view, "_meshRenderers", new[] { renderer });
        });
        var b = w.AddPlane("B", new Vector3(500, 100, 0));
        w.Begin();
        w.Step();
        // Fetched from the plane itself rather than from the local that was filled during
        // dressing.
        var mine = a.Get<MeshRenderer>()!;
        // With the shield at 0 the damage goes to health and kills. B dies first, to show that the
        // view answers only to its own plane.
        b.StatsCurrent.Shield = 0;
        b.ApplyDamage(10000, null);
        Assert.Same(normal, mine.SharedMaterial);
        a.StatsCurrent.Shield = 0;
        a.ApplyDamage(10000, null);
        Assert.Equal("dead", mine.SharedMaterial!.Name);
        // Past the revive time of 1 second, so the default material must be back.
        w.World.Run(1.5f);
        Assert.Equal("normal", mine.SharedMaterial!.Name);
    }

    [Fact]
    public void A_splash_restarts_and_the_first_delayed_hide_still_comes_five_unscaled_seconds_after_the_first()
    {
        var (w, a, particles) = FlyingWithParticles();
        var bubbles = a.Node.Find("Bubbles")!;
        var drops = a.Node.Find("Drops")!;
        // With game time stopped, a hide that still comes can only be counting unscaled time.
        w.World.Clock.TimeScale = 0;
        // Air shows the bubbles and leaves the drops hidden; Water, further down, shows the drops.
        particles.PlayPlaneParticles(Environment.Air);
        Assert.True(bubbles.ActiveSelf);
        Assert.False(drops.ActiveSelf);
        w.World.Run(3);
        particles.PlayPlaneParticles(Environment.Air);
        // This is 3 + 2.1 = 5.1 seconds after the first splash but only 2.1 after the second. The
        // hide that comes is the first one's, which the second splash did not cancel.
        w.World.Run(2.1f);
        Assert.False(bubbles.ActiveSelf);
        particles.PlayPlaneParticles(Environment.Water);
        Assert.True(drops.ActiveSelf);
    }

    [Fact]
    public void A_plane_flying_into_a_splash_volume_plays_its_splash_and_a_stray_body_plays_none()
    {
        var (w, a, _) = FlyingWithParticles();
        var volume = w.World.CreateNode("Splash");
        volume.Position = new Vector3(500, 100, 0);
        volume.Add(new BoxCollider { Size = new Vector3(100, 40, 100), IsTrigger = true });
        var trigger = volume.Add(new PlaneParticleTrigger());
        var stray = w.World.CreateNode("Crate");
        stray.Add(new Body());
        // A body without a plane goes through first, while the bubbles are still hidden, so a
        // wrong splash would show.
        Match.MatchWorld.FlyThrough(trigger, stray.Add(new SphereCollider { Radius = 5 }));
        var bubbles = a.Node.Find("Bubbles")!;
        Assert.False(bubbles.ActiveSelf);

        Match.MatchWorld.FlyThrough(trigger, a);

        Assert.True(bubbles.ActiveSelf);
        Assert.False(a.Node.Find("Drops")!.ActiveSelf);
    }

    [Fact]
    public void A_plane_dying_under_water_shows_the_underwater_explosion_hides_its_hit_flash_and_pauses_the_smoke()
    {
        var w = new UnitsWorld();
        var a = w.AddPlane("A", new Vector3(0, -100, 0));
        var smoke = a.Node.Find("Smoke")!.Add(new ParticleSystem());
        w.Begin();
        w.Step(3);
        a.StatsCurrent.Shield = 0;
        // Leaves 10 health, the next hit leaves 9 and the last one kills. The hits before death
        // give the hit flash a chance to show, so finding it hidden afterwards means something.
        a.ApplyDamage(a.StatsCurrent.Health - 10, null);
        a.ApplyDamage(1, null);
        a.ApplyDamage(100, null);
        w.Step();
        Assert.Equal(Environment.Water, a.CurrentEnvironment);
        Assert.True(a.Node.Find("ExplosionUnderwater")!.ActiveSelf);
        Assert.False(a.Node.Find("Explosion")!.ActiveSelf);
        Assert.False(a.Node.Find("Hit")!.ActiveSelf);
        // Either state will do: the smoke may be paused or its node switched off.
        Assert.True(smoke.IsPaused || !smoke.Node.ActiveSelf);
    }

    [Fact]
    public void Delayed_hides_of_a_destroyed_controller_do_nothing()
    {
        var (w, a, particles) = FlyingWithParticles();
        var bubbles = a.Node.Find("Bubbles")!;
        particles.PlayPlaneParticles(Environment.Air);
        particles.DestroyComponent();
        // Longer than the 5 second delay, so the hide would have come by now; the bubbles stay
        // because their controller is gone.
        w.World.Run(6);
        Assert.True(bubbles.ActiveSelf);
    }

    [Fact]
    public void ModifyTrail_eases_toward_the_input_and_keeps_trails_invisible_at_or_below_the_limit()
    {
        var world = new World();
        var node = world.CreateNode("Jet");
        var left = node.Add(new TrailRenderer { Color = new Color(1, 1, 1, 0.8f) });
        var right = node.Add(new TrailRenderer { Color = new Color(1, 1, 1, 0.5f) });
        var trails = node.Add(new PlaneTrailController());
        UnitsWorld.Set(trails, "_trailEffects", new List<TrailRenderer> { left, right });
        // The first frame makes both trails invisible, whatever alpha they started with.
        world.RunFrame(0.001f);
        Assert.Equal((0f, 0f), (left.Color.A, right.Color.A));
        world.RunFrame(0.005f);
        trails.ModifyTrail(1);
        // One call over a frame of 0.005 seconds moves the value from 0 to 0.005, which is still
        // too low for the trail to show.
        Assert.Equal(0.005f, trails.CurrentValue, 5);
        Assert.Equal(0f, left.Color.A);
        // 200 steps of 0.05 make 10 seconds, enough for the value to come within 0.01 of the
        // input.
        for (var i = 0; i < 200; i++)
        {
            world.RunFrame(0.05f);
            trails.ModifyTrail(1);
        }
        Assert.InRange(trails.CurrentValue, 0.99f, 1f);
        // Each trail scales its own starting alpha and rounds to four decimals: at a value of 0.99
        // the left one would be 0.792 and the right one 0.495.
        Assert.Equal(MathF.Round(trails.CurrentValue * 0.8f * 10000) * 0.0001f, left.Color.A, 5);
        Assert.Equal(MathF.Round(trails.CurrentValue * 0.5f * 10000) * 0.0001f, right.Color.A, 5);
    }

    /// <summary>
    /// Steps the world once before handing over the plane, so its components have started when a
    /// test calls them.
    /// </summary>
    private static (UnitsWorld W, Plane Plane, PlaneParticleController Particles) FlyingWithParticles()
    {
        var w = new UnitsWorld();
        var a = w.AddPlane("A", new Vector3(0, 100, 0));
        w.Begin();
        w.Step();
        return (w, a, a.Get<PlaneParticleController>()!);
    }
}
