/*
 * Runs particle effects in a test world by advancing simulated time, then checks whether they
 * still play and how many particles live. Times are chosen against each effect's duration and
 * particle lifetime.
 */
using Drovik.Engine.Rendering;

namespace Drovik.Tests.Engine.Rendering;

public sealed class ParticleEffectTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_one_off_effect_emits_for_its_duration_then_stops_and_plays_again_when_shown_again()
    {
        // The traffic wreck's blast is one object shown again for each wreck; it used to burn on forever.
        var obj = _test.Create("Blast");
        var blast = obj.AddComponent<ParticleEffect>();
        blast.Looping = false;
        blast.Duration = 0.5f;
        blast.EmissionPerSecond = 60f;
        blast.Lifetime = 0.2f;
        blast.MaxParticles = 200;

        // 0.4 s is still inside the 0.5 s duration. The next second brings the total to 1.4 s,
        // well past 0.7 s, when a particle emitted at the very end would have lived out its 0.2 s.
        _test.Seconds(0.4f);
        Assert.True(blast.IsPlaying);
        Assert.True(blast.LiveCount > 0);

        _test.Seconds(1f);
        Assert.False(blast.IsPlaying);
        Assert.Equal(0, blast.LiveCount);

        obj.SetActive(false);
        obj.SetActive(true);
        _test.Seconds(0.2f);
        Assert.True(blast.IsPlaying);
        Assert.True(blast.LiveCount > 0);
    }

    [Fact]
    public void A_looping_effect_keeps_emitting_until_stopped()
    {
        var effect = _test.Create("Exhaust").AddComponent<ParticleEffect>();
        effect.Lifetime = 0.2f;
        _test.Seconds(3f);
        Assert.True(effect.IsPlaying);
        Assert.True(effect.LiveCount > 0);

        effect.Stop();
        _test.Seconds(1f);
        Assert.Equal(0, effect.LiveCount);
    }

    [Fact]
    public void Shrinking_the_pool_while_particles_live_keeps_those_that_fit()
    {
        var effect = _test.Create("Sparks").AddComponent<ParticleEffect>();
        effect.Lifetime = 5f;
        // With no steady emission only the burst adds particles, and the 5 s lifetime outlasts the
        // three frames, so the counts are exact.
        effect.EmissionPerSecond = 0f;
        effect.Burst(40);
        Assert.Equal(40, effect.LiveCount);

        effect.MaxParticles = 10;
        Assert.Equal(10, effect.LiveCount);
        _test.Frames(3);
        Assert.Equal(10, effect.LiveCount);
    }
}
