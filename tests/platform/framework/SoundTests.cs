/*
 * Plays a silent one-second sound through a group with room for two, and checks volume, pitch,
 * fades and priorities as the host's clock is stepped. Play starts a load and FinishLoads
 * completes it; the started event then adds the agent to the list that the tests inspect.
 * AssetsHeld shows whether the sounds gave their asset back.
 */
using Halvrin.Tavrune.Engine.Audio;
using Halvrin.Tavrune.Framework.Sounds;

namespace Halvrin.Tavrune.Framework.Tests;

public class SoundTests : FrameworkTest
{
    const int SampleRate = 8000;

    readonly SoundComponent sounds;
    readonly List<SoundAgent> started = [];

    public SoundTests()
    {
        sounds = Root.Add<SoundComponent>();
        sounds.AddGroup("Voice", capacity: 2);
        AddAsset("second", new Sound(new float[SampleRate], channels: 1, SampleRate));
        Events.Subscribe<SoundStartedEvent>(e => started.Add(e.Agent));
        Note<SoundFailedEvent>(e => $"failed {e.UserData}");
    }

    [Fact]
    public void A_sound_follows_its_group_waits_out_a_pause_and_gives_its_asset_back_at_its_end()
    {
        sounds.GetGroup("Voice")!.Pitch = 2;
        var serialId = Play(new() { Volume = 0.5f });
        var source = Assert.Single(started).Source;
        Assert.Equal((0.5f, 2f), (source.Volume, source.Pitch));

        sounds.PauseAll();
        Host.StepSeconds(2);
        Assert.Equal((true, false), (sounds.IsPlaying(serialId), source.IsPlaying));

        sounds.ResumeAll();
        // At pitch 2 the one-second sound lasts 0.5 seconds, so 0.6 passes its end. The 2 seconds
        // of pause must not count, or it would have ended before.
        Host.StepSeconds(0.6);
        Assert.Equal((false, 0), (started[0].IsPlaying, AssetsHeld));
    }

    [Fact]
    public void Stopping_all_fades_the_playing_sounds_out_and_drops_the_loading_ones()
    {
        Play(new() { Loop = true });
        sounds.Play("second", "Voice");
        sounds.StopAllLoading();
        sounds.StopAllPlaying(fadeOutSeconds: 3);

        // Half of the 3-second fade leaves half the volume; the next 1.6 seconds bring the total
        // to 3.1, past its end.
        Host.StepSeconds(1.5);
        Assert.Equal(0.5f, started[0].Source.Volume, tolerance: 0.01f);
        Host.StepSeconds(1.6);
        FinishLoads();
        Assert.False(Assert.Single(started).IsPlaying);
        Assert.Equal(0, AssetsHeld);
    }

    [Fact]
    public void In_a_full_group_the_least_important_sound_gives_way()
    {
        // Priorities 5 and 1 fill the group, 3 takes the place of 1, and 2 fails because both 5
        // and 3 outrank it. Play passes the priority as user data, hence "failed 2".
        int[] serialIds = [.. ((int[])[5, 1, 3, 2]).Select(priority => Play(new() { Priority = priority }))];

        Assert.Equal([true, false, true, false], serialIds.Select(sounds.IsPlaying));
        AssertHeard("failed 2");
        Assert.Equal(2, AssetsHeld);
    }

    int Play(SoundParameters parameters)
    {
        var serialId = sounds.Play("second", "Voice", parameters: parameters, userData: parameters.Priority);
        FinishLoads();
        return serialId;
    }
}
