using Halvrin.Tavrune.Client.Sdk;

namespace Halvrin.Tavrune.Client.Shell.Startup;

/// <summary>The first procedure: shows the start-up screen and settles the build settings, the language and the channel.</summary>
public sealed class ProcedureLaunch : GameProcedureBase
{
    const int DefaultQualityLevel = 5;

    static readonly GameLog Log = new(nameof(ProcedureLaunch), true);

    Stage m_InitResourcesComplete;
    bool m_RealBuildReady;

    enum Stage { WaitingForSdk, Ready, InitialisingResources, ResourcesReady }

    protected override void OnEnter()
    {
        base.OnEnter();
        (m_InitResourcesComplete, m_RealBuildReady) = (Stage.WaitingForSdk, false);
        SplashScreen.Instance.Show();
        SettleBuildSettings();
        ConfigLogHooks.Install();
        ChooseLanguage();
        ChooseLanguageVariant();
        Application.QualityLevel = GameEntry.Setting.GetInt(Constant.Setting.QualityLevel, DefaultQualityLevel);
        foreach (var (depth, group) in Constant.UILayer.Layers.Index())
            GameEntry.UI.AddUIGroup(group, depth);
        GameEntry.Data.Initialize();

        if (SDKModule.IsSDKMode())
            SDKModule.InitSDK(OnSdkStarted);
        else
            OnSdkStarted();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!m_RealBuildReady || m_InitResourcesComplete is Stage.WaitingForSdk or Stage.InitialisingResources)
            return;

        if (m_InitResourcesComplete == Stage.ResourcesReady || GameEntry.Base.EditorResourceMode)
        {
            ChangeTo<ProcedurePreload>();
        }
        else if (GameEntry.ResourceCom.ResourceMode == ResourceMode.Updatable)
        {
            ChangeTo<ProcedureCheckVersion>();
        }
        else
        {
            m_InitResourcesComplete = Stage.InitialisingResources;
            InitResources(() => m_InitResourcesComplete = Stage.ResourcesReady);
        }
    }

    static void ChooseLanguage()
    {
        if (GameEntry.Base is { EditorResourceMode: true, EditorLanguage: not Language.Unspecified })
            return;
        if (!LocalizationComponent.TryParse(GameEntry.Setting.GetString(Constant.Setting.Language), out var language))
            language = GameEntry.Localization.Language;
        if (language is not (Language.ChineseSimplified or Language.ChineseTraditional or Language.English or Language.Korean))
        {
            language = Language.English;
            GameEntry.Setting.SetString(Constant.Setting.Language, language.ToString());
            GameEntry.Setting.Save();
        }
        GameEntry.Localization.Language = language;
    }

    static void ChooseLanguageVariant()
    {
        if (GameEntry.Base.EditorResourceMode)
            return;
        GameEntry.Resource.SetCurrentVariant(GameEntry.Localization.Language switch
        {
            Language.English => "en-us",
            Language.ChineseTraditional => "zh-tw",
            _ => "zh-cn",
        });
    }

    void SettleBuildSettings()
    {
        if (GameEntry.Base.m_DevMode)
            Log.Info($"Curr SDKName = {GameEntry.ProjectSetting.BuildInfo?.SDKName}");
        GameEntry.ProjectSetting.InitBuildInfo();
        RealBuildLoader.PrepareAndFetch(() => GeoCnCdnSwitcher.PrepareAndApply(() => m_RealBuildReady = true));
    }

    void OnSdkStarted()
    {
        SplashModule.CloseAlert();
        m_InitResourcesComplete = Stage.Ready;
    }
}
