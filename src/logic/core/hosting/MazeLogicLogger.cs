using System.Globalization;

namespace Halvrin.Tavrune.Logic.Core;

/// <summary>The logger of one maze run, named by the maze's configuration id.</summary>
public sealed class MazeLogicLogger(int mazeCid, bool isEnable)
    : LogicLogger(mazeCid.ToString(CultureInfo.InvariantCulture), isEnable);
