/*
 * Guards the border between the Lua scripts and the game's C# classes. The constructor exposes the
 * types to a fresh LuaState, and the tests then ask its registry, state.Types, which types it
 * holds and how far a member name reaches. The class list is enforced from both sides: one test
 * reports exposed classes that are not in it, another reports listed classes that the scripts
 * cannot find. Narrowed classes are held both to the surfaces written out here and to those in
 * ScriptTypes.Surfaces, so widening one of the spelled-out classes means changing its expectation
 * here too. CandidateNames, Reach and IsWritable serve all the member tests.
 */
using System.Reflection;
using Halvrin.Tavrune.Client.Shell.Scripts;
using Halvrin.Tavrune.Scripting.Binding;

namespace Halvrin.Tavrune.Client.Tests.Shell;

/// <summary>Scripts are downloaded code: of the game's own classes they reach exactly these, and nothing else.</summary>
public sealed class ScriptReachTests : IDisposable
{
    /// <summary>
    /// Names are parted by single spaces, and the literals of a group are joined before they are
    /// split. A line that continues therefore ends in a space, or its last name would fuse with the
    /// next line's first; the last line of a group has none, or the split would add an empty name.
    /// Each name serves both as the simple name of the C# class and as the Lua global.
    /// </summary>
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
        // A scene that cannot go on, which the battle's script answers by fighting the battle out without a stage
        "SceneCannotGoOnEventArgs",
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
        "HomelandModule HomelandScene HomelandCastleCreatedEventArgs HomelandRoomCreatedEventArgs HomelandEnterRoomEventArgs " +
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
        "CfgBuffTable CfgBuffData CfgCVTable CfgCVData CfgElementAllTable CfgElementAllData CfgElementEntityTable " +
        "CfgElementEntityData CfgGoodsTable CfgGoodsData " +
        "CfgHomeLandDecorateSuitTable CfgHomeLandDecorateSuitData CfgHomeLandDecorateTable CfgHomeLandDecorateData " +
        "CfgHomeLandRoomTable CfgHomeLandRoomData CfgItemTable CfgItemData CfgMainCityWeatherPerformanceTable " +
        "CfgMainCityWeatherPerformanceData CfgMainCityWeatherTable CfgMainCityWeatherData CfgMazeInstanceTable " +
        "CfgMazeInstanceData CfgMonsterTable CfgMonsterData CfgMonsterTeamTable CfgMonsterTeamData CfgRuneTable CfgRuneData " +
        "CfgSceneListTable CfgSceneListData CfgSearchTargetTable CfgSearchTargetData CfgSkillActionTable CfgSkillActionData " +
        "CfgSkillDetailTable CfgSkillDetailData CfgSkillTable CfgSkillData CfgSoulTable CfgSoulData CfgTownAreaTable " +
        "CfgTownAreaData CfgUIConfigurationTable CfgUIConfigurationData",
    ];

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below Listed,
    /// which would still be null above it.
    /// </summary>
    static readonly HashSet<string> ListedNames = [.. Listed.SelectMany(group => group.Split(' '))];

    /// <summary>The game's own assemblies, as against the platform's.</summary>
    static readonly Assembly[] Game = [typeof(GameEntry).Assembly, typeof(GameLog).Assembly, typeof(ConfigUtil).Assembly];

    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so each one gets its own Lua
    /// state and what a script does there cannot reach another test.
    /// </summary>
    readonly LuaState state = new();

    public ScriptReachTests() => ScriptTypes.ExposeTo(state);

    public void Dispose() => state.Dispose();

    [Fact]
    public void No_public_class_of_the_game_outside_the_list_is_reachable_from_the_scripts()
    {
        // Types from other assemblies are left out here; only the game's own are bound by the
        // list. The comparison is by simple name, without the namespace.
        var reachable = state.Types.All.Where(type => Game.Contains(type.Assembly)).Select(type => type.Name);
        // Comparing the joined names with an empty text makes a failure show the offending classes
        // by name.
        Assert.Equal("", string.Join(' ', reachable.Where(name => !ListedNames.Contains(name)).Order()));
    }

    /// <summary>Each class's surface as its owner gives it to the scripts: a name ending in "=" may be written too.</summary>
    [Theory]
    [InlineData("MazeLogicAdapter",
        "Instance Init AddMazeOrderFromLua AddMazeOrder EnterMaze Resume Pause CommandSwitch ShutDownMaze NetAddOrder NetReciveCommand " +
        "ORDER_START_MAZE ORDER_DIALOG_SELECT ORDER_ENTER_MAZE ORDER_REQUEST_LEAVE_MAZE ORDER_REQUEST_MAZE_SETTLEMENT " +
        "ORDER_SELECTION_PANEL_END ORDER_SELL_ITEM ORDER_SHOP_BUY ORDER_SHOP_REFRESH ORDER_USE_ITEM ORDER_DESTORY_ITEM " +
        "ORDER_REVIVE ORDER_CHOOSE_CARD ORDER_OPEN_SHOP ORDER_AFK ORDER_CHAT ORDER_END_JUDGE ORDER_TURNTABLE_RESULT " +
        "ORDER_CHOOSE_WEATHER ORDER_CHOOSE_WISH ORDER_START_GATHER_GAME_ORDER ORDER_SUBMIT_ITEM ORDER_MOVE_TO ORDER_MOVE_ARRIVED " +
        "ORDER_DOLL_REVIVE ORDER_CHOOSE_RUNE ORDER_STRENGTH_RUNE ORDER_CLOSE_STRENGTH_RUNE ORDER_REPLACE_RUNE ORDER_RUNE_SHOP_BUY " +
        "ORDER_CLOSE_RUNE_SHOP ORDER_SCREEN_SWITCH_FINISH ORDER_ELEMENT_STATE_TRIGGER ORDER_QUICK_FIGHT_CHECK " +
        "ORDER_ELEMENT_INTRODUCTION_CLOSED ORDER_QTE ORDER_ENDCLOCK_ORDER ORDER_REMAKE_RUNE ORDER_REMAKE_CHOOSE_RUNE " +
        "ORDER_CLOSE_MAZE_STAGE ORDER_RUNE_SHOP_REFRESH ORDER_COLLISION_CHECK_TRIGGER ORDER_DUMP_EQUIPMENT ORDER_WEAR_EQUIPMENT " +
        "ORDER_CHANGE_DOLL_POSITION ORDER_CHANGE_DOLL_SKILL")]
    [InlineData("BattleLogicAdapter",
        "Instance Init AddBattleOrderFromLua AddBattleOrder StartMainFight StartMazeFight ShutdownFight NetAddOrder NetReciveCommand " +
        "PlayerPid ORDER_CAST_SKILL ORDER_SKIP_FIGHT ORDER_GIVE_UP")]
    [InlineData("HomelandModule",
        "Instance HomelandPOD IsVisitHome EnterHomeLand SummonSoul UpdateHomeRole UpdateRoomPOD UpdateBuildingPOD UpdatePlantPOD " +
        "AddVisitChest RemoveVisitChest GetDecorateNumByCid getDecorateIds GetRoomDecorates QuicklyPut RemoveDecorate AddDecorate " +
        "GetItemPuDownPos CheckItemPutDown")]
    [InlineData("HomelandScene", "GetRoomCameraSize")]
    [InlineData("ReceiveUrlEventArgs", "New EventId Id Fill Clear Url=")]
    [InlineData("LoginFailedEventArgs", "New EventId Id Clear ResponseCode= errorText=")]
    [InlineData("BattleCommandEventArgs",
        "Fill Clear ToLuaTable Id BattleCommand BattleInitCommandEventID BattleOverCommandEventID BattleStartCommandEventID " +
        "BattleRoundCommandEventID BattleTurnCommandEventID BattleRoundEndCommandEventID BattleChooseSkillCommandEventID")]
    [InlineData("MazeStageShowBubbleEventArgs", "EventId Id Fill Clear Type BubbleId PointNames")]
    [InlineData("MazeStageNextDialogEventArgs", "EventId Id Clear")]
    [InlineData("BattleUnitInitUIPosEventArgs",
        "New EventId Id Fill Clear ToDic ToLuaTable UnitID UnitPos MonsterCfgId Level UnitPosition BattleUnitHp BattleUnitMaxHp " +
        "BattleUnitShield Buffs")]
    [InlineData("BattleUpdateUnitWeakInfoEventArgs", "New EventId Id Fill Clear UnitId Types Num MaxNum OldNum")]
    [InlineData("HideBattleUIContentEventArgs", "EventId Id")]
    [InlineData("HomelandMoveCameraEndEventArgs", "New EventId Id Fill RoomID Position= Size= IsEnterRoom=")]
    [InlineData("HomelandSetRoleVisibleEventArgs", "New EventId Id Fill RoleId Visible")]
    [InlineData("HomelandHarvestEventArgs", "New EventId Id BuildingCid LandCid")]
    [InlineData("LoadPuppetSuccessEventArgs", "New EventId Id Fill Clear AssetName")]
    [InlineData("PuppetJumpToStateEventArgs", "New EventId Id Fill Clear jumpToStateName arg")]
    [InlineData("GameScreenSizeChangeEventArgs", "New EventId Id Clear")]
    public void Of_a_narrowed_class_the_scripts_reach_its_surface_and_nothing_else(string typeName, string surface)
    {
        // Single demands exactly one exposed game type of that name, so a class that was renamed
        // or is no longer exposed fails here and not with an empty surface.
        var type = state.Types.All.Single(exposed => exposed.Name == typeName && Game.Contains(exposed.Assembly));
        var expected = surface.Split(' ').ToHashSet();
        // Tries the names reflection finds together with the expected ones, so that a name the
        // binding offers on its own account is tested as well. What can be reached is written back
        // in the notation of the test data: Url, readable and with a public setter, becomes
        // "Url=", while a constant stays plain even if the binding calls it ReadWrite. A
        // write-only member gets its "=" in front; no surface above has one, so it would show up
        // as a difference.
        var reached = CandidateNames(type).Concat(expected.Select(name => name.TrimEnd('=')))
            .Distinct()
            .Select(name => (Name: name, Reach: Reach(type, name)))
            .Where(member => member.Reach != MemberReach.None)
            .Select(member => member.Reach switch
            {
                MemberReach.Write => "=" + member.Name,
                MemberReach.ReadWrite when IsWritable(type, member.Name) => member.Name + "=",
                _ => member.Name,
            });
        // Both sides are sorted, so the order of names in the test data does not matter. An
        // unreachable expected name is missing on the right, and an unexpected one is extra there.
        Assert.Equal(string.Join(' ', expected.Order()), string.Join(' ', reached.Order()));
    }

    /// <summary>A component keeps what the engine gives every component, and what its listed bases give the scripts.</summary>
    [Theory]
    [InlineData("ScrollAreaListChat", "AddCell CheckReachedBottom Refresh dataCount= =onRenderCell direction= =onMoving SceneObject Enabled=",
        "rotationCurve wheelStep OnScroll CheckReachedTop pages totalPageCount")]
    [InlineData("PuppetBuilderChangeDress", "RestartStateMachine StartBuild stateFileName= =onShowCvUI lookFactorX= =defaultHide SceneObject",
        "model logicCommon logicConfigure Build BuildByPath AddLogic DestroyModel preBuildOver")]
    [InlineData("LongButton", "onLongDownClick clickInterval= =repeatCall =onLongDownEnd Interactable= Clicked=", "")]
    [InlineData("SliderTween", "AddProgress percent= speed =changeTime =onProgressUpdate", "")]
    [InlineData("VoiceChatComponent", "", "SceneObject Enabled Name ToString")]
    public void A_narrowed_component_reaches_its_own_names_and_what_its_bases_give(string typeName, string reached, string hidden)
    {
        // As in the test above, the assembly check keeps a platform type of the same name from
        // being picked.
        var type = state.Types.All.Single(exposed => exposed.Name == typeName && Game.Contains(exposed.Assembly));
        // Rewrites a name as what the binding really allows: "-name" for no reach, "=name" for
        // write only, "name=" for read and write, and the plain name otherwise. The data may carry
        // "=" on either side, so both are trimmed before the lookup. For "=onMoving" the member
        // onMoving is tried, and the result equals the data only if scripts can set it but not
        // read it; were it readable too, "onMoving=" would come back and fail.
        string Shown(string name) => Reach(type, name.Trim('=')) switch
        {
            MemberReach.None => "-" + name.Trim('='),
            MemberReach.Write => "=" + name.Trim('='),
            MemberReach.ReadWrite when IsWritable(type, name.Trim('=')) => name.Trim('=') + "=",
            _ => name.Trim('='),
        };
        // An empty text has to give no names at all, as for the classes with nothing to list as
        // hidden; a plain split would give one empty name and look that up.
        var split = (string names) => names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Only the names given are tried here. A reachable name that the data leaves out does not
        // fail this test, so the data is a sample of the component's members and not its full
        // surface.
        Assert.Equal(split(reached), split(reached).Select(Shown));
        // Hidden names are expected with the "-" that Shown gives to a member out of reach. For
        // VoiceChatComponent even SceneObject and ToString must come back so.
        Assert.Equal(split(hidden).Select(name => "-" + name), split(hidden).Select(Shown));
    }

    [Fact]
    public void No_member_outside_a_narrowed_class_s_surface_is_reachable_and_every_member_of_it_is()
    {
        // Collects three kinds of error over all narrowed classes and tells them apart by their
        // ending: "Type.name" is reachable but not in the surface, "Type.name?" is in the surface
        // but out of reach, and "Type.name=" should take a write but does not.
        var wrong = ScriptTypes.Surfaces.SelectMany(narrowed =>
        {
            // Beyond its own names a class shows only what the bases that it keeps show.
            var (type, surface) = narrowed;
            // A name outside the surface is excused as soon as one kept base reaches it. For a
            // class that keeps no bases, All is true of the empty set, so every reachable name
            // beyond its own counts as an error.
            var beyond = CandidateNames(type).Except(surface.Names).Where(name =>
                Reach(type, name) != MemberReach.None && surface.KeptBases.All(kept => Reach(kept, name) == MemberReach.None));
            // A misspelt or removed member ends up here too, since a name that leads to nothing
            // has no reach.
            var missing = surface.Names.Where(name => Reach(type, name) == MemberReach.None);
            // A surface may allow writing to a name that C# itself cannot set, such as a constant
            // or a property without a public setter; IsWritable takes those out before the binding
            // is asked for its Write flag.
            var unwritable = surface.Names.Where(name =>
                surface.Writes(name) && IsWritable(type, name) && !Reach(type, name).HasFlag(MemberReach.Write));
            return beyond.Select(name => $"{type.Name}.{name}")
                .Concat(missing.Select(name => $"{type.Name}.{name}?"))
                .Concat(unwritable.Select(name => $"{type.Name}.{name}="));
        });
        var list = string.Join(' ', wrong.Order());
        // Passes the list as the message as well, so that a failure prints every wrong member.
        Assert.True(list == "", list);
    }

    [Fact]
    public void A_script_that_reaches_past_a_surface_gets_the_error_for_an_unknown_member()
    {
        // Each attempt runs under pcall, which turns the Lua error into a message, so one failure
        // does not end the script before the next attempt. An attempt that succeeds gives
        // "reached", which matches none of the expected texts. The first two only read the member,
        // as the lookup alone must already fail; the third assigns to a property that scripts may
        // read.
        var failures = state.Run<string>("""
            local function failure(reach)
                local ok, message = pcall(reach)
                return ok and "reached" or message
            end
            return failure(function() return BattleEndRoundEventArgs.New().Acquire end) .. " | "
                .. failure(function() return BattleEndRoundEventArgs.Empty end) .. " | "
                .. failure(function() HomelandSetRoleVisibleEventArgs.New().Visible = true end)
            """).Split(" | ");
        // Collection also checks the count: exactly three parts must come back, in the order in
        // which the script joined them.
        Assert.Collection(failures,
            failure => Assert.Contains("BattleEndRoundEventArgs has no member 'Acquire'", failure),
            failure => Assert.Contains("BattleEndRoundEventArgs has no member 'Empty'", failure),
            failure => Assert.Contains("'Visible' cannot be set", failure));
    }

    /// <summary>
    /// FlattenHierarchy adds the public static members of base classes, which reflection otherwise
    /// leaves out, so that inherited statics are tried as well. Without NonPublic, private and
    /// protected members are never candidates. CandidateNames then drops accessors such as get_Url,
    /// because the property's own name stands for reading and writing, and lists overloads of a
    /// method once.
    /// </summary>
    const BindingFlags Everything = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    /// <summary>
    /// Every name by which a script could try the type: its public members, inherited ones, and its constructor. Its
    /// nested types are types of their own.
    /// </summary>
    static IEnumerable<string> CandidateNames(Type type) =>
        type.GetMembers(Everything).Where(member => member is not (MethodBase { IsSpecialName: true } or ConstructorInfo or Type))
            .Select(member => member.Name).Append("New").Distinct();

    /// <summary>
    /// The binding answers separately for use on the class and on an object, and the two sets of
    /// flags are joined. The result is None only if the name leads nowhere either way; a member
    /// that exists on objects alone keeps the reach it has there.
    /// </summary>
    MemberReach Reach(Type type, string name) =>
        state.Types.Reach(type, name, isStatic: true) | state.Types.Reach(type, name, isStatic: false);

    /// <summary>A constant or a read-only member shows no setter, whatever the binding says of its kind.</summary>
    static bool IsWritable(Type type, string name) =>
        type.GetMember(name, Everything).FirstOrDefault() switch
        {
            PropertyInfo property => property.GetSetMethod() is not null,
            FieldInfo field => !field.IsInitOnly && !field.IsLiteral,
            _ => false,
        };

    /// <summary>
    /// The counterpart of the first test: together they require the list and the exposed game
    /// classes to have the same names, so a class added to or taken from the scripts has to be
    /// changed in both places.
    /// </summary>
    [Fact]
    public void Every_listed_class_is_a_global_of_the_scripts_with_its_own_class()
    {
        // Two conditions, as neither is enough. An undefined global is nil in Lua, so its type is
        // not "table"; but a table under that name could still belong to a platform type, so the
        // registry must also hold a game class so named.
        var missing = ListedNames.Where(name =>
            !state.Run<bool>($"return type({name}) == 'table'")
            || !state.Types.All.Any(type => type.Name == name && Game.Contains(type.Assembly)));
        Assert.Equal("", string.Join(' ', missing.Order()));
    }
}
