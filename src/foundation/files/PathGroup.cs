namespace Halvrin.Tavrune.Foundation.Files;

/// <summary>Directories in which a file is searched, in the order in which they were first added.</summary>
public class PathGroup
{
    const char Separator = ';';

    readonly List<string> mPaths = [];

    public static implicit operator PathGroup(List<string> directories)
    {
        var group = new PathGroup();
        group.AddPath([.. directories]);
        return group;
    }

    public static PathGroup Parse(string text) => text.Split(Separator).ToList();

    public void AddPath(params string[] directories) => mPaths.AddRange([.. directories.Except(mPaths)]);

    public bool ExistInPaths(string file) => TryLocal(file, out _);

    /// <summary>A miss is logged with every path that was tried.</summary>
    public bool TryLocal(string file, out string path)
    {
        var candidates = mPaths.ConvertAll(directory => PathUtil.Combine(directory, file));
        path = candidates.Find(File.Exists) ?? "";
        if (path.Length == 0)
            EngineLog.Error($"not find file:{file},in:{Environment.NewLine}{candidates.ToStringAllItem()}");
        return path.Length > 0;
    }

    public override string ToString() => string.Join(Separator, mPaths);
}
