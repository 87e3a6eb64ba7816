/*
 * Checks the samples the mixer produces and, without a device, the way playback, pauses and fades
 * follow the clock.
 */
using Halvrin.Tavrune.Engine.Audio;

namespace Halvrin.Tavrune.Engine.Tests.Audio;

public sealed class AudioTests : EngineTest
{
    readonly AudioSource source = new SceneObject().Add<AudioSource>();

    [Theory]
    [InlineData(1, false, new[] { 0, 0.2f, 0.4f, 0.6f, 0, 0 })]
    [InlineData(2, true, new[] { 0, 0.4f, 0, 0.4f, 0, 0.4f })]
    [InlineData(0.5f, false, new[] { 0, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f })]
    public void The_mixer_applies_pitch_loop_volume_and_pan(float pitch, bool loop, float[] expected)
    {
        // At the mixer's own rate, pitch 1 moves one sample per frame; pitch 0.5 lands between
        // samples and blends them.
        source.Sound = new([0, 0.2f, 0.4f, 0.6f], 1, Mixer.SampleRate);
        (source.Pitch, source.Loop, source.Volume, source.Pan) = (pitch, loop, 0.5f, 0.5f);
        source.Play();
        var frames = new Vector2[expected.Length];
        Host.Audio.Mixer.Mix(frames);
        // Volume halves both sides and the pan to the right halves the left again, hence a quarter
        // and a half.
        Assert.All(expected.Zip(frames), pair => AssertNear(new(pair.First / 4, pair.First / 2, 0), pair.Second.WithZ()));
    }

    [Fact]
    public void Without_a_device_a_sound_plays_pauses_and_fades_by_the_real_clock()
    {
        // Stopped game time must not hold up the sound.
        Time.Scale = 0;
        source.Sound = Sound.Decode(Wave(sampleRate: 1000, samples: 2000, level: 16384));
        source.Play();
        source.FadeTo(0, 2);
        Host.StepSeconds(1);
        // Level 16384 is half of full scale, and the fade is halfway after one of its two seconds:
        // 0.5 * 0.5.
        Assert.Equal(0.25, source.Amplitude, 0.01);

        source.Pause();
        Host.StepSeconds(5);
        source.Resume();
        Assert.Equal(1, source.Time, 0.01);
        Host.StepSeconds(1.1);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Builds a 16-bit mono WAV, two bytes per sample; the overall size and byte rate are left at
    /// 0.
    /// </summary>
    static byte[] Wave(int sampleRate, int samples, short level) =>
    [
        .. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, .. BitConverter.GetBytes(sampleRate), 0, 0, 0, 0, 2, 0, 16, 0,
        .. "data"u8, .. BitConverter.GetBytes(samples * 2),
        .. Enumerable.Repeat(level, samples).SelectMany(BitConverter.GetBytes),
    ];
}
