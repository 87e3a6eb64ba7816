namespace Halvrin.Tavrune.Client.Shell.Splash;

/// <summary>Chooses the start-up texts by the system's language.</summary>
public sealed class I18NComponent : FrameworkComponent
{
    I18NAsset? m_ActiveAsset;

    public I18NAsset m_I18NAsset { get; set; } = null!;

    public I18NAsset? m_I18NAssetEn { get; set; }

    public I18NAsset Config => m_ActiveAsset ??= IsChineseSystemLanguage() ? m_I18NAsset : m_I18NAssetEn ?? m_I18NAsset;

    public static bool IsChineseSystemLanguage() =>
        LocalizationComponent.SystemLanguage is Language.ChineseSimplified or Language.ChineseTraditional;
}
