/*
 * Times a headless frame in which 5,000 components update and the first 1,000 of them also move,
 * then checks that such a frame allocates nothing. The walkers all hang under one parent, which
 * stays still.
 */
using Halvrin.Tavrune.Engine.Headless;
using Halvrin.Tavrune.Engine.Maths;
using Halvrin.Tavrune.Engine.Objects;
using Halvrin.Tavrune.Engine.Runtime;

namespace Halvrin.Tavrune.Benchmarks.Engine;

sealed class FrameBenchmark() : Benchmark("engine")
{
    const int Objects = 5000, Moving = 1000;

    public override IEnumerable<Result> Run()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject().Transform;
        for (var i = 0; i < Objects; i++)
        {
            var walker = new SceneObject().Add<Walker>();
            walker.Transform.SetParent(parent);
            walker.IsMoving = i < Moving;
        }

        const string What = "a frame of 5,000 updating objects, 1,000 of them moving";
        yield return Result.AtMost(What, Measure.Milliseconds(() => host.Step()), 2, "ms");
        yield return Result.NoAllocation(What, () => host.Step());
    }

    sealed class Walker : Component
    {
        public bool IsMoving { get; set; }

        protected override void OnUpdate()
        {
            // Walkers that stand still are updated as well, so the frame holds 5,000 calls but
            // only 1,000 changes of position.
            if (IsMoving)
                Transform.Position += Vectors.Right * Time.Delta;
        }
    }
}
