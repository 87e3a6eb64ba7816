using System.Text;

namespace Halvrin.Tavrune.Client.Shell.Scripts;

public sealed partial class LuaComponent
{
    /// <summary>Tells the list's load from the scripts' loads, which share their callbacks.</summary>
    public const string LOAD_STATE_FILE_NAMES = "LuaFileNames";

    public const string LOAD_STATE_FILES = "files";

    const string ListName = LOAD_STATE_FILE_NAMES + ".txt";
    const string ScriptExtension = ".lua";
    const string AssetExtension = ".txt";

    /// <summary>The scripts that were read in advance, by key. Each is handed out once.</summary>
    readonly Dictionary<string, byte[]> m_LuaCodes = [];

    /// <summary>The asset names of the scripts that are read on first use, by key.</summary>
    readonly Dictionary<string, string> m_ReatimeLoadMap = [];

    readonly StringBuilder m_CacheBuilder = new();
    readonly AssetCallbacks loadCallbacks;
    string m_LuaFolderPath = "";

    /// <summary>The folder on disk that the scripts are read from when local files are forced.</summary>
    string m_LocalFileDir = "";

    int m_FilesLength;

    public bool IsLoading { get; private set; }

    /// <summary>For the player: the first thing that went wrong in the last load, if anything did.</summary>
    public string? LoadFailure { get; private set; }

    public void LoadLuaFiles()
    {
        EngineLog.Info("LuaComponent.LoadLuaFiles");
        (IsLoading, LoadFailure) = (true, null);
        m_LuaCodes.Clear();
        m_ReatimeLoadMap.Clear();
        if (GameEntry.Base.m_ForceLocalFileMode)
        {
            ReadLocalFiles();
            return;
        }

        m_LuaFolderPath = AssetPath.StaticLuaTxtAssetPath + "/";
        Request(m_LuaFolderPath + ListName, LOAD_STATE_FILE_NAMES);
    }

    /// <summary>The text of a module or file, or null when there is none or it has been handed out already.</summary>
    public byte[]? GetLua(string scriptName)
    {
        var module = scriptName.AsSpan();
        if (module.EndsWith(ScriptExtension, StringComparison.Ordinal))
            module = module[..^ScriptExtension.Length];
        var start = m_CacheBuilder.Clear().Append(m_LuaFolderPath).Length;
        m_CacheBuilder.Append(module).Replace('.', '/', start, module.Length).Append(ScriptExtension);
        var key = m_CacheBuilder.ToString();
        if (m_LuaCodes.Remove(key, out var code))
            return code;
        if (!m_ReatimeLoadMap.Remove(key, out var assetName) || GameEntry.ResourceCom.LoadAssetSync(assetName) is not TextAsset asset)
            return null;
        GameEntry.ResourceCom.UnloadAsset(asset);
        return asset.Bytes;
    }

    void ReadLocalFiles()
    {
        m_LuaFolderPath = AssetPath.StaticLuaAssetPath + "/";
        m_LocalFileDir = Application.DataPath + "/13_Lua";
        foreach (var file in Directory.EnumerateFiles(m_LocalFileDir, "*", SearchOption.AllDirectories))
        {
            if (!file.EndsWith(".meta", StringComparison.Ordinal))
                m_LuaCodes[m_LuaFolderPath + Path.GetRelativePath(m_LocalFileDir, file).Replace('\\', '/')] = File.ReadAllBytes(file);
        }
        ActionAsyncer.CallInMainThread(OnLoadFinished);
    }

    /// <param name="line">An asset name, a comma, and 0 for a script that is read in advance.</param>
    void TakeListEntry(string line)
    {
        if (line.Split(',') is not [var assetName, var flag] || !assetName.EndsWith(AssetExtension, StringComparison.Ordinal)
            || !byte.TryParse(flag, out var isOnDemand))
        {
            Fail(ListName, $"the line \"{line}\" is malformed");
            return;
        }

        var key = assetName[..^AssetExtension.Length];
        if (isOnDemand != 0)
            m_ReatimeLoadMap[key] = assetName;
        else
            Request(assetName, LOAD_STATE_FILES);
    }

    /// <summary>The load finishes when every request has its answer, good or bad.</summary>
    void Request(string assetName, string loadState)
    {
        m_FilesLength++;
        GameEntry.ResourceCom.LoadAsset(assetName, loadCallbacks, loadState);
    }

    void OnLoadSuccess(string name, object asset, float duration, object? userData)
    {
        if (asset is not TextAsset text)
            Fail(name, "it is not a text");
        else if (userData is LOAD_STATE_FILE_NAMES)
            Array.ForEach(text.Text.Split('\n'), TakeListEntry);
        else
            m_LuaCodes[name[..^AssetExtension.Length]] = text.Bytes;
        GameEntry.ResourceCom.UnloadAsset(asset);
        CountAnswer();
    }

    void OnLoadFailure(string name, LoadStatus status, string message, object? userData)
    {
        Fail(name, message);
        CountAnswer();
    }

    void Fail(string assetName, string message)
    {
        FrameworkLog.Error($"load lua error, lua : {assetName}, errorMessage : {message}.");
        LoadFailure ??= $"The script {Path.GetFileName(assetName)} is missing or damaged.";
    }

    void CountAnswer()
    {
        if (--m_FilesLength == 0)
            OnLoadFinished();
    }

    void OnLoadFinished()
    {
        EngineLog.Info("LuaComponent.OnLoadFinished");
        IsLoading = false;
        State.Start();
        SceneObject.Add<ScriptLooper>().Bind(State);
        LuaStructWrapper.WrapRect(State);
    }
}
