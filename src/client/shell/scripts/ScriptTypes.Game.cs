using Halvrin.Tavrune.Client.Game.Characters.Skins;
using Halvrin.Tavrune.Client.Game.UI.Buttons;
using Halvrin.Tavrune.Client.Game.UI.Inputs;
using Halvrin.Tavrune.Client.Game.UI.Inputs.Texts;
using Halvrin.Tavrune.Client.Game.UI.Lists.Banner;
using Halvrin.Tavrune.Client.Game.UI.Lists.Pages;
using Halvrin.Tavrune.Client.Game.UI.Lists.Ring;
using Halvrin.Tavrune.Client.Game.UI.Lists.Scrolling;
using Halvrin.Tavrune.Client.Game.UI.Lists.Ticker;
using Halvrin.Tavrune.Client.Game.UI.Lists.Tree;
using Halvrin.Tavrune.Client.Game.UI.Lists.Variants;
using Halvrin.Tavrune.Client.Game.UI.Lists.Wrap;
using Halvrin.Tavrune.Client.Game.UI.Screens;
using Halvrin.Tavrune.Client.Sdk;
using Halvrin.Tavrune.Client.Sdk.Kovash;
using Halvrin.Tavrune.Client.Sdk.Nimra;
using Halvrin.Tavrune.Client.Sdk.Push;
using Halvrin.Tavrune.Client.Sdk.Unified;
using Halvrin.Tavrune.Client.Shell.Scripts.Api;
using Halvrin.Tavrune.Scripting.Binding;

namespace Halvrin.Tavrune.Client.Shell.Scripts;

static partial class ScriptTypes
{
    /// <summary>
    /// The game's own classes that the scripts drive, by area. An object of a class missing here still reaches the
    /// scripts, but shows only the members of its nearest listed base. The events are in <see cref="ScriptEvents"/>.
    /// </summary>
    static readonly Type[] Game =
    [
        // Shell: the entry component and what its properties hold, which the scripts read
        typeof(GameEntry), typeof(InputComponent), typeof(LuaComponent), typeof(TimerComponent), typeof(DataComponent),
        typeof(ProjectSettingComponent), typeof(EffectManagerComponent), typeof(MouseEffectComponent),
        typeof(VoiceChatComponent), typeof(I18NComponent), typeof(PhotoComponent), typeof(ResourceComponent),
        typeof(ResourceAdaptor), typeof(EventComLuaAdaptor), typeof(UIAdaptor), typeof(VisualScriptComponent),

        // Shell: constants, settings, the script API, forms and the player clock
        typeof(BuildInfo), typeof(Constant), typeof(SceneID), typeof(LoadPriority), typeof(LuaCodeInterface),
        typeof(ScriptRayHit2D), typeof(UIController), typeof(PlayerModule),

        // Network and resources
        typeof(HttpModule), typeof(AssetPath), typeof(GlobalKey), typeof(ResourceBlackboard), typeof(AbTagInfo),
        typeof(ResDownloadTotalInfo), typeof(ResourceDebugBehaviour),

        // Foundation
        typeof(SettingsStoreUtil), typeof(GZipUtil), typeof(DeviceInfo), typeof(Device),

        // Scenes, state graphs, effects and input
        typeof(SceneBase), typeof(SceneManager), typeof(VisualScript), typeof(VisualScriptBase), typeof(VisualScriptParam),
        typeof(BaseEffect), typeof(UIEffect), typeof(UIMountPointEffect), typeof(TwoDimensionSeriesComponent),
        typeof(VerticalRollingGround), typeof(ParticleSystemSpeedComponent), typeof(DualTeamExploreNodeComponent),
        typeof(DreamlandNodeComponent), typeof(SoundExtension),

        // Battle and maze
        typeof(MazeLogicAdapter), typeof(BattleLogicAdapter), typeof(BattleModule), typeof(BattleDataMgr), typeof(BaseData),
        typeof(BattleInitData), typeof(BattleUnitData), typeof(UnitBuffData),

        // Home
        typeof(HomelandModule), typeof(HomelandScene),

        // Characters
        typeof(PuppetModule), typeof(PuppetBuilderBase), typeof(PuppetBuilderMainCity), typeof(PuppetBuilderStateBase),
        typeof(PuppetBuilderChangeDress), typeof(PuppetBuilderOptimized), typeof(PuppetBuilderGirl),
        typeof(PuppetBuilderSoulHandbook), typeof(PuppetFrameGenerator.FrameConfig), typeof(SkinChangeComponent),
        typeof(SkinChangeByConfigComponent),

        // Lists
        typeof(ScrollAreaBase), typeof(ScrollAreaList), typeof(ScrollAreaListChat), typeof(ScrollAreaListDialog),
        typeof(ScrollAreaListGroup), typeof(ScrollAreaListPage), typeof(PageLayout), typeof(CellTemplateLayout),
        typeof(PageTemplateLayout), typeof(PageData), typeof(RenderCell), typeof(RenderPage), typeof(UIWrapContent),
        typeof(ExpandableListComponent), typeof(ExpandableListCell), typeof(ScrollRingList), typeof(ScrollRingCell),
        typeof(RollingImageComponent), typeof(ItemRollChangeComponent), typeof(RollLoopCell),

        // Outlines, masks and text input
        typeof(OutlineRenderCfgBase), typeof(OutlineRenderCfgUIToolkit), typeof(Mask), typeof(RectMask3D),
        typeof(ImageBlurController), typeof(InputField), typeof(PreBindSettingTextGenerator),

        // Buttons, adaptation, layout and posing
        typeof(DoubleButton), typeof(LongButton), typeof(EventTriggerListener), typeof(ButtonDisabledComponent),
        typeof(ToggleHelperComponent), typeof(UIToolkitUtil), typeof(UIEdgeCoverComponent), typeof(UISizeAdapter),
        typeof(BaseUILayerComponent), typeof(BaseHierarchyLayoutComponent), typeof(LayoutAdapter), typeof(UIDrag),
        typeof(ImageModeRotationComponent), typeof(TransformerComponent), typeof(TransformerGroupComponent),
        typeof(SortedComponentOrder),

        // Visual states, tweens, charts and media
        typeof(GrayComponent), typeof(ImageGroupGrayComponent), typeof(AnimationCurveController),
        typeof(AnimationImageFillHelper), typeof(UIUtility), typeof(TweenArc), typeof(TweenGroupPlayer), typeof(RadarComponent),
        typeof(RadarCustomComponent), typeof(SimpleStarCell), typeof(SimpleStarComponent), typeof(ImageNumberEntityComponent),
        typeof(ImageFillHelper), typeof(FrameSequenceComponent), typeof(SliderTween), typeof(MediaMB), typeof(WebViewEx),

        // Channels
        typeof(SDKModule), typeof(HvrUSDK), typeof(ParameterConfig), typeof(NimraSdkImpl_Android),
        typeof(KovashSdkImpl_Android), typeof(QuellmarkSdkImpl_Android), typeof(PushBehaviour),
    ];

    /// <summary>
    /// The configuration tables that the sample's scripts read rows of. Any other table is read by the client's own
    /// parts only; a script that needs one more adds it here.
    /// </summary>
    static readonly Type[] Tables =
    [
        typeof(CfgBuffTable), typeof(CfgCVTable), typeof(CfgElementAllTable), typeof(CfgElementEntityTable),
        typeof(CfgGoodsTable), typeof(CfgHomeLandDecorateSuitTable), typeof(CfgHomeLandDecorateTable),
        typeof(CfgHomeLandRoomTable), typeof(CfgItemTable), typeof(CfgMainCityWeatherPerformanceTable),
        typeof(CfgMainCityWeatherTable), typeof(CfgMazeInstanceTable), typeof(CfgMonsterTable),
        typeof(CfgMonsterTeamTable), typeof(CfgRuneTable), typeof(CfgSceneListTable), typeof(CfgSearchTargetTable),
        typeof(CfgSkillActionTable), typeof(CfgSkillDetailTable), typeof(CfgSkillTable), typeof(CfgSoulTable),
        typeof(CfgTownAreaTable), typeof(CfgUIConfigurationTable),
    ];
}
