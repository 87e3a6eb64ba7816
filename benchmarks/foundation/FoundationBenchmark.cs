/*
 * Checks that the framework's events and timers allocate nothing in steady use on a headless host.
 * It fires a pooled event at once, fires one that waits for the next frame, and then steps frames
 * while 1,000 timers wait. The timers are added last, so the event measurements run without them.
 */
using Halvrin.Tavrune.Engine.Headless;
using Halvrin.Tavrune.Engine.Objects;
using Halvrin.Tavrune.Foundation.Threading;
using Halvrin.Tavrune.Foundation.Timing;
using Halvrin.Tavrune.Framework.Core;
using Halvrin.Tavrune.Framework.Entities;
using Halvrin.Tavrune.Framework.Events;
using Halvrin.Tavrune.Framework.Forms;
using Halvrin.Tavrune.Framework.Network;
using Halvrin.Tavrune.Framework.Sounds;

namespace Halvrin.Tavrune.Benchmarks.Foundation;

sealed class FoundationBenchmark() : Benchmark("foundation")
{
    const int WaitingTimers = 1000;

    sealed class Hit : GameEvent<Hit>
    {
        public int Damage { get; private set; }

        /// <summary>
        /// Returns the event itself, so that acquiring, filling and firing fit in one expression.
        /// </summary>
        public Hit Fill(int damage)
        {
            Damage = damage;
            return this;
        }
    }

    public override IEnumerable<Result> Run()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject(
            "Framework", typeof(BaseComponent), typeof(FormComponent), typeof(EntityComponent), typeof(SoundComponent),
            typeof(NetworkComponent), typeof(AppMainBehaviour));
        var (events, timer) = (root.Add<EventComponent>(), root.Add<TimerComponent>());
        long damage = 0;
        events.Subscribe<Hit>(hit => damage += hit.Damage);

        yield return Result.NoAllocation("firing a pooled event at once", () => events.FireNow(null, Hit.Acquire().Fill(1)));
        // The figure stays at zero only if each delivered event returns to the pool, from where
        // the next Acquire takes it.
        yield return Result.NoAllocation("firing a pooled event, with the frame that delivers it", () =>
        {
            events.Fire(null, Hit.Acquire().Fill(1));
            host.Step();
        });

        // With a delay of float.MaxValue no timer comes due here. Adding them allocates, but
        // outside the measured action.
        for (var i = 0; i < WaitingTimers; i++)
            timer.AddTimeDelayCall(float.MaxValue, () => damage++);
        yield return Result.NoAllocation("a frame with 1,000 waiting timers", () => host.Step());
    }
}
