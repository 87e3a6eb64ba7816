/*
 * Tests the classes that move work between threads: ActionAsyncer, the tick Timer and
 * SingleInstance. The constructor puts an AppMainBehaviour in the scene, and actions posted to the
 * main thread run while the test steps the host. Timers run on a thread of their own but follow
 * the host's clock, so a test must step frames for them to fire, and shuts each one down at its
 * end.
 */
using Halvrin.Tavrune.Foundation.Singletons;
using Halvrin.Tavrune.Foundation.Threading;
using Timer = Halvrin.Tavrune.Foundation.Threading.Timer;

namespace Halvrin.Tavrune.Foundation.Tests;

public class ThreadingTests : HostedTest
{
    public ThreadingTests() => new SceneObject().Add<AppMainBehaviour>();

    sealed class Service;

    [Fact]
    public void A_posted_action_runs_in_the_second_update_and_one_that_it_posts_in_the_next()
    {
        OnAnotherThread(() => ActionAsyncer.CallInMainThread(() =>
        {
            Heard.Add("first");
            ActionAsyncer.CallInMainThread(Note("second"));
        }));

        Host.Step();
        AssertHeard();
        Host.Step();
        AssertHeard("first");
        Host.Step();
        AssertHeard("second");
    }

    [Fact]
    public void The_results_and_failures_of_the_tick_thread_reach_the_main_thread_in_order()
    {
        var runs = 0;
        var timer = new Timer(() =>
        {
            // A copy for the posted action, which runs later, when runs may have moved on.
            var run = ++runs;
            if (run == 2)
                throw new InvalidOperationException("broken");
            ActionAsyncer.CallInMainThread(() => Heard.Add(Host.IsMainThread ? $"{run}" : "wrong thread"));
        }, period: 2);
        timer.Start();
        timer.Start();
        Host.StepUntil(() => Heard.Count >= 4);
        timer.Shutdown();

        // Run 2 threw, so its number is missing; the runs after it show that the timer goes on.
        Assert.Equal(["1", "3", "4", "5"], Heard.Take(4));
        Assert.Contains("-Timer:", Assert.Single(Host.Errors));
    }

    [Fact]
    public void A_timer_keeps_the_pace_of_the_hosts_clock_however_fast_or_slow_the_frames_go()
    {
        var runs = 0;
        var timer = new Timer(() => Interlocked.Increment(ref runs), period: 100);
        timer.Start();

        // No frame, no time: the wall's seconds pass without a run.
        Thread.Sleep(250);
        Assert.Equal(0, Volatile.Read(ref runs));

        // A second of frames, stepped in far less than a second of the wall's, brings its ten runs, and no more.
        Host.Step(60);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Bounded, so that a timer that stalls fails the assertion instead of hanging the test.
        while (Volatile.Read(ref runs) < 10 && waited.Elapsed < TimeSpan.FromSeconds(30))
            Thread.Sleep(1);
        Thread.Sleep(250);
        timer.Shutdown();
        Assert.Equal(10, Volatile.Read(ref runs));
    }

    [Fact]
    public void A_timer_restarted_during_a_run_waits_for_that_run()
    {
        var (runs, release) = (0, new ManualResetEventSlim());
        var timer = new Timer(() =>
        {
            if (Interlocked.Increment(ref runs) == 1)
                release.Wait();
        }, period: 1);
        timer.Start();
        Host.StepUntil(() => runs == 1);
        // The first run is still blocked here, so Shutdown has to return without waiting for it;
        // the gate opens only further down.
        timer.Shutdown();
        timer.Start();
        Thread.Sleep(50);
        Assert.Equal(1, runs);

        release.Set();
        Host.StepUntil(() => runs > 2);
        timer.Shutdown();
    }

    [Fact]
    public void Departure_background_work_that_fails_is_logged_instead_of_completed()
    {
        ActionAsyncer.CallAsync(_ => throw new InvalidOperationException("broken"), Note("failed one"));
        ActionAsyncer.CallAsync(_ => { }, Note("good one"));
        Host.StepUntil(() => Host.Errors.Any() && Heard.Count > 0);
        // Gives a completion of the failed work time to arrive, if one was queued after all.
        Host.Step(2);

        AssertHeard("good one");
        Assert.Contains("broken", Assert.Single(Host.Errors));
    }

    [Fact]
    public void Threads_that_race_for_a_single_instance_initialise_it_once_and_a_failure_is_retried()
    {
        // The failed initialisation must leave no instance behind, or the threads below would find
        // it and the count would stay 0.
        Assert.Throws<TimeoutException>(() => SingleInstance<Service>.GetInstance(null, _ => throw new TimeoutException()));
        var initialised = 0;
        // The query is lazy and runs inside Assert.Single, so the count can be read only after it.
        var instances = Enumerable.Range(0, 8).AsParallel().Select(_ => SingleInstance<Service>.GetInstance(null, _ =>
        {
            Thread.Sleep(10);
            // Needs no interlock as long as one thread alone initialises; the sleep gives the
            // others time to race.
            initialised++;
        }));

        Assert.Single(instances.Distinct());
        Assert.Equal(1, initialised);
    }
}
