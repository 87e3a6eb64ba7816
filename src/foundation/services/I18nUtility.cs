namespace Halvrin.Tavrune.Foundation.Services;

public static class I18nUtility
{
    /// <summary>The scripts' localized text for an id that is given as text.</summary>
    public static string? GetString(string i18nStr) => FrameworkRegistry.Get<IScriptHost>().GetI18NText(int.Parse(i18nStr));
}
