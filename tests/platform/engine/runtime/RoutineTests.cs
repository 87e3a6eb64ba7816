/*
 * Checks when routines resume and what ends them. Waiting is the routine under test: it notes the
 * frame count when it starts and after each wait, so the list of frames tells the whole course of
 * a run.
 */
using System.Collections;

namespace Halvrin.Tavrune.Engine.Tests.Runtime;

public sealed class RoutineTests : EngineTest
{
    readonly List<int> frames = [];
    /// <summary>
    /// C# runs this initializer before the constructor of EngineTest, so it can rely on nothing set
    /// up there.
    /// </summary>
    readonly Component owner = new SceneObject().Transform;

    [Fact]
    public void Each_kind_of_wait_resumes_in_its_own_frame()
    {
        (Host.FrameSeconds, Time.Scale) = (0.25, 0.5f);
        owner.StartRoutine(Waiting(null, Wait.Seconds(1), Wait.RealSeconds(1), Waiting(Wait.EndOfFrame),
            Wait.Until(() => Time.FrameCount == 20)));
        Host.Step(30);
        // StartRoutine runs up to the first wait at once, in frame 0. A scaled second takes 1 /
        // (0.25 * 0.5) = 8 frames, from 1 to 9, and a real one 4, to 13. The nested routine
        // starts, passes the end of the frame and hands back to the outer one, all within frame
        // 13.
        Assert.Equal([0, 1, 9, 13, 13, 13, 13, 20], frames);
    }

    [Fact]
    public void A_routine_ends_when_stopped_when_it_throws_and_with_its_object()
    {
        var stopped = owner.StartRoutine(Waiting(null, null, null));
        var failed = owner.StartRoutine(Waiting(Wait.Until(() => throw new FormatException("bad"))));
        var lasting = owner.StartRoutine(Waiting(Wait.Seconds(10)));
        stopped.Stop();
        // Disabling the component ends nothing: the failing routine still gets to throw, and the
        // lasting one waits on.
        owner.Enabled = false;
        Host.Step(3);
        Assert.True(failed.IsDone && !lasting.IsDone);
        Assert.Equal(["FormatException: bad"], TakeErrors());

        owner.SceneObject.Active = false;
        owner.SceneObject.Active = true;
        // Eleven seconds outlast the wait of ten, so a routine that had survived the inactive
        // spell would add a fourth entry.
        Host.StepSeconds(11);
        Assert.Equal([0, 0, 0], frames);
    }

    IEnumerator Waiting(params object?[] waits)
    {
        frames.Add(Time.FrameCount);
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(Time.FrameCount);
        }
    }
}
