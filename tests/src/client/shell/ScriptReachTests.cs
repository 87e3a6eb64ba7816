using System.Reflection;
using Halvrin.Tavrune.Client.Shell.Scripts;

namespace Halvrin.Tavrune.Client.Tests.Shell;

/// <summary>Scripts are downloaded code: of the game's own classes they reach exactly these, and nothing else.</summary>
public sealed class ScriptReachTests : IDisposable
{
    static readonly string[] Listed =
    [
        // Shell
        "GameEntry InputComponent LuaComponent TimerComponent DataComponent ProjectSettingComponent EffectManagerComponent " +
        "MouseEffectComponent VoiceChatComponent I18NComponent PhotoComponent ResourceComponent ResourceAdaptor " +
        "EventComLuaAdaptor UIAdaptor VisualScriptComponent BuildInfo Constant SceneID LoadPriority LuaCodeInterface " +
        "ScriptRayHit2D UIController PlayerModule PreloadProgressEventArgs ReceiveUrlEventArgs UIBecameVisibleEventArgs " +
        "UIFreezeCompleteOnOpenEventArgs LoadSceneStartEventArgs LoadSceneExtResEndEventArgs LoadSceneCustomPreloadEventArgs " +
        "LoginSucceedEventArgs LoginFailedEventArgs ExitAppEventArgs",
        // Network, resources and the foundation
        "HttpModule AssetPath GlobalKey ResourceBlackboard AbTagInfo ResDownloadTotalInfo ResourceDebugBehaviour " +
        "SettingsStoreUtil GZipUtil DeviceInfo Device",
        // Scenes, state graphs, effects and input
        "SceneBase SceneManager ChangeSceneEventArgs AddAdditiveSceneSuccessEventArgs RemoveAdditiveSceneSuccessEventArgs " +
        "RemoveNormalSceneSuccessEventArgs MainCityMoveEventArgs TownAreaTapGestureEventArgs UserInputKeyEventArgs " +
        "VisualScript VisualScriptBase VisualScriptParam LoadVisualScriptSuccessGameEventArgs " +
        "LoadVisualScriptFailureGameEventArgs LoadVisualScriptUpdateGameEventArgs LoadVisualScriptDependencyAssetGameEventArgs " +
        "BaseEffect UIEffect UIMountPointEffect EffectShowEventArgs EffectBeforeStopEventArgs EffectPlayEndEventArgs " +
        "TwoDimensionSeriesComponent VerticalRollingGround ParticleSystemSpeedComponent DualTeamExploreNodeComponent " +
        "DreamlandNodeComponent SoundExtension",
        // Maze and battle
        "MazeLogicAdapter BattleLogicAdapter MazeCommandEventArgs BattleCommandEventArgs BattleModule BattleDataMgr BaseData " +
        "BattleInitData BattleUnitData UnitBuffData MazeLoadSceneCompleteEventArgs MazeStageNextDialogEventArgs " +
        "MazeStageShowBubbleEventArgs MazeStageHideBubbleEventArgs MazeAnimationCustomEventEventArgs",
        "BattleBuffTriggeredEventArgs BattleChangeUnitSkillCDEventArgs BattleChangeUnitSpeedEventArgs " +
        "BattleChangeUnitStateEventArgs BattleDamageStatisticsEventArgs BattleEndRoundEventArgs BattleGestureOnElementEventArgs " +
        "BattleImmuneToBuffNoticeEventArgs BattleLoadingResEventArgs BattleLoadingResOverEventArgs " +
        "BattlePrepareCastSkillEventArgs BattleRaidRoundReallyStartEventArgs BattleShowDamageToLuaEventArgs " +
        "BattleShowEndUIEventArgs BattleShowPlotEventArgs BattleStartCastSkillEventArgs BattleStartFirstActionInRoundEventArgs " +
        "BattleStartShowAddBuffEventArgs BattleTurnEndEventArgs BattleUnitDeadEventArgs BattleUnitInitUIPosEventArgs " +
        "BattleUnitMoveEventArgs BattleUnitRemoveBuffEventArgs BattleUnitUpdateBuffEventArgs BattleUnitUpdateHpToLuaEventArgs " +
        "BattleUpdateSkillEnergyEventArgs BattleUpdateSkillEventArgs BattleUpdateUnitSkillEnergyCostEventArgs " +
        "BattleUpdateUnitSkillEnergyMaxEventArgs BattleUpdateUnitWeakInfoEventArgs HideBattleUIContentEventArgs " +
        "ShowBattleUIContentEventArgs",
        // Home
        "HomelandModule HomelandCastleCreatedEventArgs HomelandRoomCreatedEventArgs HomelandEnterRoomEventArgs " +
        "HomelandQuitRoomEventArgs HomelandSelectRoomEventArgs HomelandReCreateRoomEventArgs HomelandMoveCameraEndEventArgs " +
        "HomelandLookObjEventArgs HomelandDragIngEventArgs HomelandEditRoomEventArgs HomelandQuitEditRoomEventArgs " +
        "HomelandStartDragEventArgs HomelandOnDragEventArgs HomelandEndDragEventArgs HomelandCloseDragViewEventArgs " +
        "HomelandSetRoleVisibleEventArgs HomelandDailyActionRecordEventArgs HomelandTriggerDialogEventArgs " +
        "HomelandClickFunctionDecorationEventArgs HomelandCollarChestEventArgs HomelandPlayEndChestEventArgs " +
        "HomelandUpdatePlantEventArgs HomelandHarvestEventArgs",
        // Characters
        "PuppetModule PuppetBuilderBase PuppetBuilderMainCity PuppetBuilderStateBase PuppetBuilderChangeDress " +
        "PuppetBuilderOptimized PuppetBuilderGirl PuppetBuilderSoulHandbook FrameConfig SkinChangeComponent " +
        "SkinChangeByConfigComponent LoadPuppetSuccessEventArgs PuppetJumpToStateEventArgs PuppetPlayActionEventArgs " +
        "PuppetPlayCVEventArgs PuppetTouchedAreaEventArgs PuppetFlickEventArgs PuppetFlickOverEventArgs",
        // Widgets
        "ScrollAreaBase ScrollAreaList ScrollAreaListChat ScrollAreaListDialog ScrollAreaListGroup ScrollAreaListPage PageLayout " +
        "CellTemplateLayout PageTemplateLayout PageData RenderCell RenderPage UIWrapContent ExpandableListComponent " +
        "ExpandableListCell ScrollRingList ScrollRingCell RollingImageComponent ItemRollChangeComponent RollLoopCell",
        "OutlineRenderCfgBase OutlineRenderCfgUIToolkit Mask RectMask3D ImageBlurController InputField " +
        "PreBindSettingTextGenerator DoubleButton LongButton EventTriggerListener ButtonTriggerEventArgs " +
        "ButtonDisabledComponent ToggleHelperComponent UIToolkitUtil UIEdgeCoverComponent GameScreenSizeChangeEventArgs " +
        "UISizeAdapter BaseUILayerComponent BaseHierarchyLayoutComponent LayoutAdapter UIDrag ImageModeRotationComponent " +
        "TransformerComponent TransformerGroupComponent SortedComponentOrder GrayComponent ImageGroupGrayComponent " +
        "AnimationCurveController AnimationImageFillHelper UIUtility TweenArc TweenGroupPlayer RadarComponent " +
        "RadarCustomComponent SimpleStarCell SimpleStarComponent ImageNumberEntityComponent ImageFillHelper " +
        "FrameSequenceComponent SliderTween MediaMB WebViewEx",
        // Channels
        "SDKModule HvrUSDK ParameterConfig NimraSdkImpl_Android KovashSdkImpl_Android QuellmarkSdkImpl_Android PushBehaviour",
        // The tables whose rows the sample's scripts read, with their records
        "CfgBuffTable CfgBuffData CfgCVTable CfgCVData CfgElementEntityTable CfgElementEntityData CfgGoodsTable CfgGoodsData " +
        "CfgHomeLandDecorateSuitTable CfgHomeLandDecorateSuitData CfgHomeLandDecorateTable CfgHomeLandDecorateData " +
        "CfgHomeLandRoomTable CfgHomeLandRoomData CfgItemTable CfgItemData CfgMainCityWeatherPerformanceTable " +
        "CfgMainCityWeatherPerformanceData CfgMainCityWeatherTable CfgMainCityWeatherData CfgMazeInstanceTable " +
        "CfgMazeInstanceData CfgMonsterTable CfgMonsterData CfgMonsterTeamTable CfgMonsterTeamData CfgRuneTable CfgRuneData " +
        "CfgSceneListTable CfgSceneListData CfgSearchTargetTable CfgSearchTargetData CfgSkillActionTable CfgSkillActionData " +
        "CfgSkillDetailTable CfgSkillDetailData CfgSkillTable CfgSkillData CfgSoulTable CfgSoulData CfgTownAreaTable " +
        "CfgTownAreaData CfgUIConfigurationTable CfgUIConfigurationData",
    ];

    static readonly HashSet<string> ListedNames = [.. Listed.SelectMany(group => group.Split(' '))];

    /// <summary>The game's own assemblies, as against the platform's.</summary>
    static readonly Assembly[] Game = [typeof(GameEntry).Assembly, typeof(GameLog).Assembly, typeof(ConfigUtil).Assembly];

    readonly LuaState state = new();

    public ScriptReachTests() => ScriptTypes.ExposeTo(state);

    public void Dispose() => state.Dispose();

    [Fact]
    public void No_public_class_of_the_game_outside_the_list_is_reachable_from_the_scripts()
    {
        var reachable = state.Types.All.Where(type => Game.Contains(type.Assembly)).Select(type => type.Name);
        Assert.Equal("", string.Join(' ', reachable.Where(name => !ListedNames.Contains(name)).Order()));
    }

    [Fact]
    public void Every_listed_class_is_a_global_of_the_scripts_with_its_own_class()
    {
        var missing = ListedNames.Where(name =>
            !state.Run<bool>($"return type({name}) == 'table'")
            || !state.Types.All.Any(type => type.Name == name && Game.Contains(type.Assembly)));
        Assert.Equal("", string.Join(' ', missing.Order()));
    }
}
