namespace Halvrin.Tavrune.Support.Logic;

/// <summary>Follows a generator with a twin of the same seed, to count its draws and to foresee them.</summary>
public sealed class DrawCounter
{
    const int Horizon = 5000;

    readonly LogicStableRandom _random;
    readonly int[] _sequence;
    int _position;

    /// <summary>Counts from now on.</summary>
    public DrawCounter(LogicStableRandom random, long seed)
    {
        var twin = new LogicStableRandom(seed);
        _random = random;
        _sequence = [.. Enumerable.Range(0, Horizon).Select(_ => twin.next(31))];
        Spent();
    }

    /// <summary>The draws since the last call. Asking makes one more, which is not counted.</summary>
    public int Spent()
    {
        var spent = Array.IndexOf(_sequence, _random.next(31), _position) - _position;
        _position += spent + 1;
        return spent;
    }

    /// <summary>What a draw will give, counting from the last <see cref="Spent"/>. The bound must be no power of two.</summary>
    public int Foresee(int draw, int bound) => _sequence[_position + draw] % bound;
}
