using Halvrin.Tavrune.Engine.Runtime;

namespace Halvrin.Tavrune.Packer.Grouping;

/// <summary>Keeps the grouping rules by folder, and runs them.</summary>
public abstract class FolderGroupManager
{
    readonly Dictionary<string, FolderInfo> rules = [];

    /// <summary>Whether the rules have been run.</summary>
    public bool excuteSet { get; private set; }

    /// <summary>A second rule for a folder replaces only the way of grouping.</summary>
    public void AddGroup(FolderInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (!rules.TryAdd(info.path, info))
            rules[info.path].actionId = info.actionId;
    }

    /// <summary>The rule of a folder, or else of its nearest ancestor that has one.</summary>
    public FolderInfo? GetFolderInfo(string path)
    {
        if (rules.TryGetValue(path, out var info))
            return info;
        if (path.LastIndexOf('/') is > 0 and var end)
            return GetFolderInfo(path[..end]);
        EngineLog.Info($"Not Find info:{path}");
        return null;
    }

    public void ExcuteGroup()
    {
        foreach (var info in rules.Values.Where(info => info.enable))
        {
            if (GroupAgentCreator(info.actionId.ToString()) is not { } agent)
                continue;
            agent.Excute(info);
            info.folderGroup.ForEach(folder => FolderAction(info, folder));
            foreach (var (groupName, files) in info.fileGroup)
                FileAction(info, groupName, files);
        }
        excuteSet = true;
    }

    /// <summary>What fills the folder and file groups of a rule of the named kind; null for a kind that groups nothing.</summary>
    protected abstract GroupAgent? GroupAgentCreator(string typeName);

    protected abstract void FileAction(FolderInfo info, string groupName, List<string> files);

    protected abstract void FolderAction(FolderInfo info, string folder);
}

/// <summary>Fills the folder and file groups of one rule, in one way of grouping.</summary>
public sealed class GroupAgent(Action<FolderInfo> excute)
{
    public void Excute(FolderInfo info) => excute(info);
}
