using Halvrin.Tavrune.Client.Game.Scenes.Effects;
using Halvrin.Tavrune.Client.Shell;
using Halvrin.Tavrune.Engine.Objects;
using Halvrin.Tavrune.Support.Game;

namespace Halvrin.Tavrune.Benchmarks.Scenes;

/// <summary>Plays a short effect over and over in the main city, several at a time, and counts the objects that show them.</summary>
sealed class EffectPoolBenchmark() : Benchmark("scenes")
{
    const int Plays = 1000;
    const int Puff = 102;
    const float PlaySeconds = 0.2f;

    public override IEnumerable<Result> Run()
    {
        using var game = new RunningGame(GameSetup.Fresh(inWindow: false));
        game.LogIn();

        var (started, ended, mostAlive) = (0, 0, 0);
        List<uint> live = [];
        HashSet<SceneObject> shownOn = [];
        GameEntry.Event.Subscribe<EffectShowEventArgs>(e => shownOn.Add(GameEntry.Effect.GetEffectByPlayID(e.EffectPlayID)!.GoEffectEntity!));
        GameEntry.Event.Subscribe<EffectPlayEndEventArgs>(_ => ended++);

        while (ended < Plays)
        {
            if (started < Plays)
            {
                live.Add(GameEntry.Effect.PlayNormalEffect(Puff, new(started % 7 - 3, 0, 0), playTime: PlaySeconds));
                started++;
            }

            // An effect holds its object from its start until the manager takes it out of its table.
            live.RemoveAll(playId => GameEntry.Effect.GetEffectByPlayID(playId) is null);
            mostAlive = Math.Max(mostAlive, live.Count);
            game.Step();
        }

        return [Result.AtMost($"objects made to play and end an effect {Plays} times", shownOn.Count, mostAlive, "objects")];
    }
}
