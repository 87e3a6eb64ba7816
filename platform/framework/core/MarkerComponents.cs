namespace Halvrin.Tavrune.Framework.Core;

// An application carries these so that its scripts find every service in one place; the framework calls none of them.

public sealed class DataTableComponent : FrameworkComponent;

public sealed class DownloadComponent : FrameworkComponent;

public sealed class FsmComponent : FrameworkComponent;

public sealed class ObjectPoolComponent : FrameworkComponent;

public sealed class WebRequestComponent : FrameworkComponent;
