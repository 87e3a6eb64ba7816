namespace Halvrin.Tavrune.Framework.Core;

// The entry component offers these to the scripts, but the game asks nothing of them.

public sealed class DataTableComponent : FrameworkComponent;

public sealed class DownloadComponent : FrameworkComponent;

public sealed class FsmComponent : FrameworkComponent;

public sealed class ObjectPoolComponent : FrameworkComponent;

public sealed class WebRequestComponent : FrameworkComponent;
