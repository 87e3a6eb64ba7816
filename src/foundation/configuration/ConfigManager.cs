using Halvrin.Tavrune.Engine.Assets;
using RecordMap = System.Collections.Generic.Dictionary<string, string>;

namespace Halvrin.Tavrune.Foundation.Configuration;

/// <summary>Turns built-in texts into <see cref="BaseConfig"/> records, by way of one map of texts for each record.</summary>
public partial class ConfigManager : SingletonObject<ConfigManager>
{
    /// <summary>The entry of a map that names the record's class.</summary>
    public const string classKey = "classKey";

    internal const string DefaultPath = "Config/Json";

    /// <summary>The built-in folder that <see cref="Load"/> reads.</summary>
    public string path = DefaultPath;

    /// <summary>The texts of the last <see cref="Load"/>.</summary>
    public List<string> files = [];

    Func<string, List<RecordMap>> mParseFunc = ParseCTV2Map;

    public static ConfigManager Instance => GetInstance();

    /// <summary>Chooses the format, which is CTV to begin with.</summary>
    public void SetParse(Func<string, List<RecordMap>> function) => mParseFunc = function;

    /// <summary>Parses every text in the folder; the records file themselves.</summary>
    public void Load()
    {
        files = [.. BuiltIn.LoadAll<TextAsset>(path).Select(asset => asset.Text)];
        files.ForEach(ParseToInstances);
    }

    public List<T?>? Load<T>(string resourceName) where T : BaseConfig
    {
        if (BuiltIn.Load<TextAsset>(resourceName) is { } asset)
            return ParseToInstances<T>(asset.Text);
        EngineLog.Error($"没有读取到文件:{resourceName}");
        return null;
    }

    public void ParseToInstances(string text) => ParseToInstances<BaseConfig>(text);

    /// <returns>The records in order, with null for each whose class is unknown.</returns>
    public List<T?> ParseToInstances<T>(string text) where T : BaseConfig => [.. ParseData2Maps(text).Select(ParseToInstance<T>)];

    public BaseConfig? ParseToInstance(RecordMap map) => ParseToInstance<BaseConfig>(map);

    public T? ParseToInstance<T>(RecordMap map) where T : BaseConfig
    {
        var record = (T?)TypeUtility.GetSubInstanceByName(typeof(BaseConfig), map[classKey]);
        record?.Parse2Map(map);
        return record;
    }

    /// <param name="fileType">Makes no difference: <see cref="SetParse"/> decides.</param>
    public List<RecordMap> ParseData2Maps(string text, string? fileType = null) => mParseFunc(text);
}
