namespace Halvrin.Tavrune.Foundation.Configuration;

/// <summary>A record of the <see cref="ConfigManager"/>, which finds its class by the short name.</summary>
public class BaseConfig : ParsedRecord
{
    public static implicit operator bool(BaseConfig? config) => config is not null;

    public void Parse2Map(Dictionary<string, string> map) => Fill(map);
}

/// <summary>A record that files itself under its key, in a table of its class.</summary>
public class BaseConfig<T> : BaseConfig where T : BaseConfig<T>
{
    /// <summary>Stands for "none" in a cell that refers to a record.</summary>
    const string NoId = "0";

    static readonly Dictionary<string, BaseConfig> _dataMap = [];

    public static Dictionary<string, BaseConfig> dataMap => _dataMap;

    public static void ClearMap() => _dataMap.Clear();

    public static T? Get(string id) => GetBase(id) as T;

    public static BaseConfig? GetBase(string id)
    {
        if (!_dataMap.TryGetValue(id, out var record) && id != NoId)
            EngineLog.Warning($"id = {id} 不存在{typeof(T).Name}");
        return record;
    }

    public override void OnParse(Dictionary<string, string> map)
    {
        base.OnParse(map);
        if (Key.IsNullOrEmpty())
            return;
        if (_dataMap.ContainsKey(Key))
            EngineLog.Warning($"配置表{GetType().Name}中发现重复key:{Key},已经被新的value覆盖");
        _dataMap[Key] = this;
    }
}
