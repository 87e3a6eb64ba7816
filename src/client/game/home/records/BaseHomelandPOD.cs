using Halvrin.Tavrune.Logic.Core;

namespace Halvrin.Tavrune.Client.Game.Home.Records;

/// <summary>A snapshot read from a script table. Only decorations travel back, so the others have an empty dictionary form.</summary>
public abstract class BaseHomelandPOD : IDictionaryEnable
{
    public virtual Dictionary<string, object?> ToDic() => [];
}
