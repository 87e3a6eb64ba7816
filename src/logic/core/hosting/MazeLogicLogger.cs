using System.Globalization;

namespace Halvrin.Tavrune.Logic.Core;

/// <summary>The logger of one maze run, named by the maze's configuration id.</summary>
public sealed class MazeLogicLogger : LogicLogger
{
    readonly int _mazeCid;

    public MazeLogicLogger(int mazeCid, bool isEnable)
        : base(mazeCid.ToString(CultureInfo.InvariantCulture), isEnable) => _mazeCid = mazeCid;

    public int MazeCid => _mazeCid;
}
