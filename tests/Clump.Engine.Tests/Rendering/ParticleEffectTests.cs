/*
 * Checks the life of a particle effect: emission, the end of a play, its Stopped report, gravity,
 * repeatability and the memory taken on creation. Effect builds a configured effect and starts it,
 * and Run advances the runtime in frames of a sixtieth of a second. The tests then read the
 * particles, the playing state and a count of Stopped calls.
 */
using Clump.Engine.Core;
using Clump.Engine.Rendering;
using Clump.Engine.Tests.Content;

namespace Clump.Engine.Tests.Rendering;

public class ParticleEffectTests
{
    private const float Frame = 1f / 60f;

    private static ParticleEffect Effect(SizedRuntime t, Action<ParticleEffect> setup)
    {
        // The object starts inactive because activation begins the play: settings made afterwards
        // would miss the first burst. Variation is zeroed before setup runs, so a test can still
        // set its own.
        var o = new SceneObject(t.Scene, "Burst", active: false);
        var effect = o.AddComponent<ParticleEffect>();
        effect.Variation = 0f;
        setup(effect);
        o.SetActive(true);
        return effect;
    }

    private static void Run(SizedRuntime t, float seconds)
    {
        // The small margin absorbs rounding in the summed frames, which could otherwise add one:
        // 0.1 seconds must be 6 frames, not 7.
        for (var elapsed = 0f; elapsed < seconds - 1e-4f; elapsed += Frame)
            t.Runtime.RunFrame(Frame);
    }

    [Fact]
    public void A_burst_comes_out_at_once_and_reports_stopped_once_when_the_last_particle_dies()
    {
        using var t = SizedRuntime.Start();
        var stops = 0;
        var effect = Effect(t, e =>
        {
            e.BurstCount = 12;
            e.Lifetime = 0.5f;
            e.Duration = 0.1f;
            e.Stopped += _ => stops++;
        });

        Assert.True(effect.IsPlaying);
        Assert.Equal(12, effect.ParticleCount);
        Run(t, 0.4f);
        Assert.True(effect.IsPlaying);
        Assert.Equal(0, stops);
        // At 0.6 seconds in all, the particles have outlived their 0.5, so the play is over; the
        // further second shows that the report is not repeated.
        Run(t, 0.2f);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);
        Run(t, 1f);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void Stopping_ends_emission_and_the_play_ends_when_live_particles_die_or_at_once_when_cleared()
    {
        using var t = SizedRuntime.Start();
        var stops = 0;
        var effect = Effect(t, e =>
        {
            e.BurstCount = 0;
            e.EmissionRate = 60f;
            e.Duration = 10f;
            e.Lifetime = 0.5f;
            e.Stopped += _ => stops++;
        });
        // Fifteen frames at 60 particles a second give about 15, and none has yet reached its
        // lifetime of 0.5 seconds.
        Run(t, 0.25f);
        var alive = effect.ParticleCount;

        effect.Stop();
        // The oldest particles are now about 0.35 seconds old, so the play goes on without
        // emission and Stopped has to wait.
        Run(t, 0.1f);

        Assert.InRange(alive, 12, 17);
        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsPlaying);
        Assert.True(effect.ParticleCount <= alive);
        Assert.Equal(0, stops);

        // Clearing removes the remaining particles and reports within the call, with no frame in
        // between.
        effect.Stop(clear: true);

        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void A_looping_effect_keeps_playing_until_stopped()
    {
        using var t = SizedRuntime.Start();
        var stops = 0;
        var effect = Effect(t, e =>
        {
            e.BurstCount = 5;
            e.Duration = 0.2f;
            e.Lifetime = 0.1f;
            e.Loop = true;
            e.Stopped += _ => stops++;
        });

        // Two seconds span ten durations, so a play that ended with its duration would have
        // reported by now.
        Run(t, 2f);

        Assert.True(effect.IsPlaying);
        Assert.Equal(0, stops);
    }

    [Fact]
    public void Particles_fall_under_gravity_on_scaled_time_and_freeze_when_time_stops()
    {
        using var t = SizedRuntime.Start();
        var effect = Effect(t, e =>
        {
            e.BurstCount = 3;
            e.Speed = 0f;
            e.Gravity = 10f;
            e.Lifetime = 5f;
        });

        Run(t, 1f);
        var fallen = effect.Particles[0].Position.Y;
        t.Runtime.Clock.TimeScale = 0f;
        Run(t, 1f);

        // Falling from rest for one second at 10 gives half of 10, about -5; the band leaves room
        // for the error of stepping by frames.
        Assert.InRange(fallen, -5.5f, -4.5f);
        Assert.Equal(fallen, effect.Particles[0].Position.Y);
    }

    [Fact]
    public void A_stopped_handler_may_switch_the_effect_off_and_switching_it_on_plays_it_again()
    {
        using var t = SizedRuntime.Start();
        var effect = Effect(t, e =>
        {
            e.BurstCount = 4;
            e.Lifetime = 0.1f;
            e.Duration = 0f;
            // The handler switches off the very object whose effect is reporting, so the effect
            // must cope with being deactivated during its own callback.
            e.Stopped += s => s.SceneObject.SetActive(false);
        });

        Run(t, 0.3f);
        Assert.False(effect.SceneObject.ActiveSelf);

        effect.SceneObject.SetActive(true);

        Assert.True(effect.IsPlaying);
        Assert.Equal(4, effect.ParticleCount);
    }

    [Fact]
    public void Switching_off_mid_play_clears_the_particles_without_a_stop_report()
    {
        using var t = SizedRuntime.Start();
        var stops = 0;
        var effect = Effect(t, e =>
        {
            e.Lifetime = 2f;
            e.Stopped += _ => stops++;
        });
        Run(t, 0.1f);

        effect.SceneObject.SetActive(false);
        // Three seconds outlast the lifetime of 2, so a report merely delayed would show up too.
        Run(t, 3f);

        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);
        Assert.Equal(0, stops);
    }

    [Fact]
    public void The_same_scene_gives_the_same_particles()
    {
        float[] Heights()
        {
            using var t = SizedRuntime.Start();
            var effect = Effect(t, e => e.Variation = 0.5f);
            Run(t, 0.2f);
            // The heights are copied to an array before the runtime is disposed, and each call
            // starts a fresh one.
            return [.. effect.Particles.Select(p => p.Position.Y)];
        }

        Assert.Equal(Heights(), Heights());
    }

    // A template may ask for any number of particles; the room made when it is built stays small, and a play that
    // really needs more grows its list as it goes.
    [Fact]
    public void Building_an_effect_whose_settings_ask_for_a_million_particles_makes_bounded_room_ahead()
    {
        using var folder = new AssetFolder();
        folder.Write("Prefabs/Flood", """
            {"type":"Template","root":{"name":"Flood","active":false,"components":[
              {"type":"ParticleEffect","fields":{"BurstCount":1000000,"MaxParticles":2000000000,"Lifetime":1.0}}]}}
            """);
        using var t = TestRuntime.Start(assetRoot: folder.Root);
        var template = t.Runtime.Assets.LoadTemplate("Prefabs/Flood");

        var bytes = Allocations.Fewest(() => template.Instantiate(t.Runtime.Scene), repeats: 3);

        // The limit is 1,048,576 bytes; a million positions of 12 bytes would already take 12
        // million. The lower bound of 1 proves that the measured call did allocate.
        Assert.InRange(bytes, 1, 1 << 20);
    }
}
