using System.Reflection;
using Halvrin.Tavrune.Client.Shell.Scripts.Api;

namespace Halvrin.Tavrune.Client.Shell.Scripts;

/// <summary>The one list of what the scripts can reach. Each type is a global of its own name.</summary>
static class ScriptTypes
{
    public static readonly Assembly[] Modules =
    [
        typeof(SceneObject).Assembly, typeof(BaseComponent).Assembly, typeof(GameLog).Assembly, typeof(ConfigUtil).Assembly,
        typeof(GameEntry).Assembly,
    ];

    /// <summary>Every public class of these families is exposed.</summary>
    static readonly Type[] Families =
    [
        typeof(EngineObject), typeof(GameEvent), typeof(BaseCfgTable), typeof(BaseCfgInfo), typeof(SceneBase), typeof(Enum),
        typeof(GestureRecognizer), typeof(UIEvent), typeof(BaseEffect), typeof(EntityBaseData),
    ];

    static readonly Type[] Others =
    [
        // Engine
        typeof(Application), typeof(EngineLog), typeof(Input), typeof(Layers), typeof(Screen), typeof(SharedRandom),
        typeof(Time), typeof(World), typeof(Scene), typeof(Queries), typeof(FlatHit), typeof(Curve), typeof(ClipState),
        typeof(TrackEntry), typeof(Tween), typeof(Signal), typeof(UIExtensions), typeof(PropertyBlock),

        // Framework and foundation
        typeof(AssetCallbacks), typeof(FormGroup), typeof(SoundGroup), typeof(SoundParameters), typeof(TcpChannel),
        typeof(DeviceInfo), typeof(Device), typeof(ModuleTimer), typeof(SettingsStoreUtil), typeof(GZipUtil),
        typeof(HierarchyExtension),
        typeof(FileStream), typeof(DirectoryInfo), typeof(DateTime),

        // Shell, network and resources
        typeof(LuaCodeInterface), typeof(EventComLuaAdaptor), typeof(ScriptRayHit2D), typeof(UIAdaptor), typeof(PlayerModule),
        typeof(Constant), typeof(SceneID), typeof(HttpModule), typeof(SceneManager),
        typeof(ResourceAdaptor), typeof(AssetUtility), typeof(AssetPath), typeof(ResourceBlackboard), typeof(AbTagInfo),
        typeof(ResDownloadTotalInfo), typeof(AssetBundleVersionInfo),

        // Scenes
        typeof(SoundExtension), typeof(EntityExtension), typeof(VisualScript), typeof(VisualScriptBase),
        typeof(VisualScriptParam),

        // Battle and maze
        typeof(MazeLogicAdapter), typeof(BattleLogicAdapter), typeof(BattleModule), typeof(BattleDataMgr), typeof(BaseData),
        typeof(BattleInitData), typeof(BattleUnitData), typeof(UnitBuffData),

        // Home
        typeof(HomelandModule),

        // Characters
        typeof(PuppetModule), typeof(PuppetFrameGenerator.FrameConfig),
        typeof(Game.Characters.Skins.SkinChangeByConfigComponent.DebugSetting),

        // Widgets
        typeof(TweenUtil), typeof(UIToolkitUtil), typeof(UIUtility), typeof(Game.UI.Lists.Pages.PageLayout),
        typeof(Game.UI.Lists.Pages.CellTemplateLayout), typeof(Game.UI.Lists.Pages.PageTemplateLayout),
        typeof(Game.UI.Lists.Scrolling.PageData), typeof(Game.UI.Lists.Wrap.OnInitializeItem),
        typeof(Game.UI.Lists.Wrap.UIWrapContentItemPool), typeof(Game.UI.Lists.Ticker.RollLoopCell),
        typeof(Game.UI.Inputs.Texts.PreBindSettingTextGenerator),

        // Channels
        typeof(Sdk.SDKModule), typeof(Sdk.Unified.HvrUSDK), typeof(Sdk.Unified.ParameterConfig), typeof(Sdk.Nimra.NimraSdkImpl_Android),
        typeof(Sdk.Kovash.KovashSdkImpl_Android), typeof(Sdk.QuellmarkSdkImpl_Android),
    ];

    /// <summary>Components of those families that only the client's own parts drive.</summary>
    static readonly Type[] Internal =
    [
        typeof(BattleElementComponent), typeof(RendererDarkComponent), typeof(PuppetLogicBase),
        typeof(Game.UI.Buttons.ButtonTrigger), typeof(Game.UI.Buttons.ButtonActionComponent), typeof(Game.UI.Buttons.ButtonSoundComponent),
        typeof(FlightSkillObjectComponent), typeof(HomelandRoleComponent), typeof(HomelandRoleMoveComponent),
        typeof(HomelandObjectComponent), typeof(HomelandDragObjectComponent), typeof(HomelandDragRoleComponent),
        typeof(PuppetFrameGenerator), typeof(PuppetRawImage),
    ];

    public static void ExposeTo(LuaState state)
    {
        state.Types.AddRange(Others);
        state.Types.Add(typeof(Signal<>), "SignalOfValue");
        state.Types.AddRange(Modules.SelectMany(module => module.ExportedTypes).Where(IsOfFamily));
    }

    static bool IsOfFamily(Type type) =>
        !type.IsNested && !type.IsGenericType && Array.Exists(Families, family => type.IsAssignableTo(family))
        && !Array.Exists(Internal, type.IsAssignableTo) && ScriptEvents.IsForScripts(type);
}
