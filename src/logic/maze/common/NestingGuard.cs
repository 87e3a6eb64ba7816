namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>Turns rows that call each other without end into an error. A stack overflow would end the process.</summary>
sealed class NestingGuard
{
    const int MaxDepth = 200;

    int _depth;

    public Level Enter()
    {
        if (_depth == MaxDepth)
            throw new InvalidOperationException($"Rows of the tables call each other more than {MaxDepth} deep.");
        _depth++;
        return new(this);
    }

    public readonly struct Level(NestingGuard guard) : IDisposable
    {
        public void Dispose() => guard._depth--;
    }
}
