namespace Halvrin.Tavrune.Foundation.Configuration;

/// <summary>A record whose public properties are filled from a map of texts.</summary>
public abstract class ParsedRecord
{
    public string? id { get; set; }

    public string? name { get; set; }

    public virtual string? Key => id;

    /// <summary>For deriving values once the properties are set.</summary>
    public virtual void OnParseAfter() { }

    public virtual void OnParse(Dictionary<string, string> map)
    {
        ObjectReflectExt.SetValue(this, map);
        if (Key.IsNullOrEmpty())
            EngineLog.Error($"[{GetType().Name}]类配置id不能为null");
    }

    private protected void Fill(Dictionary<string, string> map)
    {
        OnParse(map);
        OnParseAfter();
    }
}
