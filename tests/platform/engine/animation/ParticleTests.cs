/*
 * Tests the life cycle, motion and manual advance of a particle emitter. Emitter spawns one from
 * JSON and it plays without being told to; the tests then step the host's clock and count the
 * particles or read where the renderer's bounds lie.
 */
using Halvrin.Tavrune.Engine.Particles;

namespace Halvrin.Tavrune.Engine.Tests.Animation;

public sealed class ParticleTests : EngineTest
{
    [Fact]
    public void A_single_cycle_stops_when_its_last_particle_has_died()
    {
        var emitter = Emitter("""
            { "loop": false, "delay": 0.5, "duration": 1, "rate": 10.5, "bursts": [[0, 5]], "lifetime": 2 }
            """);
        Host.StepSeconds(0.4);
        Assert.True(emitter is { IsEmitting: true, Particles.Length: 0 });
        Host.StepSeconds(1.2);
        // Emission ran from 0.5 to 1.5 seconds: the burst of 5 and 10 whole particles from a rate
        // of 10.5. The last is born before 1.5 and so has died by 3.5, within the next step.
        Assert.Equal((15, false, true), (emitter.Particles.Length, emitter.IsEmitting, emitter.IsPlaying));
        Host.StepSeconds(2);
        Assert.True(emitter.IsStopped);
    }

    [Theory]
    [InlineData(""" "speed": 2 """, 12, 0)]
    [InlineData(""" "speed": 2, "space": "world" """, 2, 0)]
    [InlineData(""" "speed": 2, "speedLimit": 0.5 """, 10.5, 0)]
    [InlineData(""" "speed": 0, "gravity": 1 """, 10, -4.9)]
    public void A_particle_moves_by_its_settings(string settings, float x, float y)
    {
        var emitter = Emitter($$"""
            { "bursts": [[0, 1]], "loop": false, "lifetime": 9, "direction": 0, "spread": 0, {{settings}} }
            """);
        // The particle must be born before the emitter moves: in local space it is carried along
        // to 10 + 2 = 12, in world space it stays behind at 2.
        Host.Step();
        emitter.Transform.Position = new(10, 0, 0);
        Host.StepSeconds(1);
        AssertNear(new(x, y, 0), emitter.Get<ParticleRenderer>()!.Bounds.Center, tolerance: 0.1f);
    }

    [Fact]
    public void Advancing_by_hand_leaves_it_paused_until_it_is_played()
    {
        var emitter = Emitter("""{ "bursts": [[0.5, 1]], "lifetime": 99 }""");
        emitter.Advance(3);
        Host.StepSeconds(2);
        // Bursts fell at 0.5, 1.5 and 2.5; the two seconds stepped while paused add none.
        Assert.Equal((3, true), (emitter.Particles.Length, emitter.IsPaused));
        emitter.Play();
        Host.StepSeconds(1);
        Assert.Equal(4, emitter.Particles.Length);
    }

    ParticleEmitter Emitter(string json) => Spawn($$"""{ "ParticleEmitter": {{json}} }""").Get<ParticleEmitter>()!;
}
