namespace Halvrin.Tavrune.Foundation.Configuration;

/// <summary>Texts by id.</summary>
public class LanguageConfig : BaseArchive<LanguageConfig>
{
    public List<KeyValue>? dataMaps = [];

    public class KeyValue
    {
        public string id = "";
        public string value = "";
    }

    /// <returns>The text "null", after a warning, for an unknown id.</returns>
    public string GetTextById(string id)
    {
        if (dataMaps?.Find(entry => entry.id == id) is { } found)
            return found.value;
        EngineLog.Warning($"没有找到id ={id} 的语言配置 ");
        return "null";
    }
}
