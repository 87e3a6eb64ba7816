/*
 * Pins down which client types and members Lua scripts can reach by name, so that a rename in C#
 * fails here and not in a running script. Each case opens its own Lua state, has ScriptTypes
 * register the client's types with it, and then asks two sources: the globals, by running one-line
 * chunks, and state.Types, which lists the exposed types and tells which members are within reach.
 * One theory demands names that must be there. The other two demand names that must be nil, and
 * one of these also counts the exposed events of a namespace.
 */
using System.Reflection;
using Halvrin.Tavrune.Client.Shell.Scripts;
using Halvrin.Tavrune.Scripting.Binding;

namespace Halvrin.Tavrune.Client.Tests.Shell;

/// <summary>The names by which the scripts drive the client, which they look up as text.</summary>
public sealed class ScriptSurfaceTests : IDisposable
{
    /// <summary>
    /// GetMember finds inherited instance members by itself, but public statics of a base class
    /// come only with FlattenHierarchy; without it, an Instance declared on a base would be
    /// reported missing. Instance and Static must be named, because a search with flags but neither
    /// of these finds nothing. NonPublic is left out, so a member made private or internal counts
    /// as gone, and without IgnoreCase onDrag and OnDrag stay apart.
    /// </summary>
    const BindingFlags Visible = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    /// <summary>
    /// The initializer runs before the constructor body, so the state is open when ExposeTo
    /// receives it. xUnit builds a new instance of the class for each case, so every row below
    /// starts with fresh globals, and nothing one chunk does can reach another row.
    /// </summary>
    readonly LuaState state = new();

    /// <summary>
    /// Registration has to come before anything a test does, since it puts the types among the
    /// globals and into state.Types. On a bare state the first theory would fail at its first
    /// assertion, whereas the checks for nil would pass without proving anything.
    /// </summary>
    public ScriptSurfaceTests() => ScriptTypes.ExposeTo(state);

    /// <summary>
    /// xUnit calls this after each case, passed or failed, so the Lua states of the many rows are
    /// closed one at a time and do not pile up.
    /// </summary>
    public void Dispose() => state.Dispose();

    /// <summary>
    /// Each row holds the name of a type and, in one string, the members to look for, parted by
    /// single spaces. A string carried over several lines needs the space before its closing quote:
    /// without it, RegistConditionFunc and RegistActionConditionFunc would fuse into one name.
    /// Letters and case must match the C# declaration, so SavaVariable stands as spelt, and
    /// ScrollAreaListPage lists onBeginDrag and OnBeginDrag as two members. A row demands the names
    /// it lists and no more, so a new member has to be added here to be held.
    /// </summary>
    [Theory]
    // Shell, scenes and state graphs
    [InlineData("SceneBase", "Initialize GetSceneID Update Shutdown MainCamera")]
    [InlineData("SceneManager", "getInstance AddScene Update RemoveScene CurrScene")]
    [InlineData("VisualScript",
        "SavaVariable GetVariable Destroy Restart Update SetCurrentNodeTime RegistActionFunc RegistConditionFunc " +
        "RegistActionConditionFunc DictNodeConditionFuncs DictNodeActionFuncs DictActionConditionFuncs Type Enable " +
        "CurrentNodeEnterTime RootNode VisualScriptNodesQueue Name")]
    [InlineData("VisualScriptParam", "SetData GetBehaviorName Destroy Node")]
    [InlineData("SoundExtension", "PlaySound SetGroupPitch")]
    // Battle, maze and home
    [InlineData("MazeLogicAdapter",
        "Instance Init AddMazeOrderFromLua AddMazeOrder EnterMaze Resume Pause CommandSwitch ShutDownMaze NetAddOrder NetReciveCommand")]
    [InlineData("BattleLogicAdapter",
        "Instance Init AddBattleOrderFromLua AddBattleOrder StartMainFight StartMazeFight ShutdownFight NetAddOrder " +
        "NetReciveCommand PlayerPid")]
    [InlineData("MazeCommandEventArgs", "Fill Clear ToLuaTable Id Command")]
    [InlineData("BattleCommandEventArgs", "Fill Clear ToLuaTable Id BattleCommand")]
    [InlineData("BattleModule",
        "Instance StartFight Update SetIsSkipping PlayNormalEffect PlayMountPointEffect PlayUIEffect PlayUIMountPointEffect " +
        "StopEffect SetUnitsSelectable CheckUltimateSkillShow GetMonsterTeamSceneRoot OnSkillCGComplete PauseTurnShowPlot " +
        "EndPlot ShutDown BattlePreloadAssetsList CurrentLoadingResNum CurrentFight BattleScene plotID")]
    [InlineData("BattleDataMgr",
        "InitBattleData ClearBattleInitData AddBattleUnitData GetBattleUnitData GetBattleUnitPOD GetBattleTroopTotalHp " +
        "GetBattleTroopTotalMaxHp ChangeSkill BattleInitData")]
    [InlineData("BattleInitData", "ToDic ToLuaTable Destroy MapID FightID BattleType AttackUnitPODs DefendUnitPODs MonsterTeamID")]
    [InlineData("UnitBuffData", "Update Copy")]
    [InlineData("HomelandModule",
        "Instance HomelandPOD IsVisitHome EnterHomeLand SummonSoul UpdateHomeRole UpdateRoomPOD UpdateBuildingPOD UpdatePlantPOD " +
        "AddVisitChest RemoveVisitChest GetDecorateNumByCid getDecorateIds GetRoomDecorates QuicklyPut RemoveDecorate " +
        "AddDecorate GetItemPuDownPos CheckItemPutDown")]
    // Characters
    [InlineData("PuppetBuilderMainCity",
        "StartBuild Transfigure TransfigureBack ChangeSkin SetParam SetModelScale SetModelPosition SetModelPositionInImage " +
        "SetModelRotation PausePuppet ResumePuppet _frameConfig lookFactorX lookFactorY lookFactorZ mouthFactor frameGenerator " +
        "isPaused defaultHide stateFileName onShowCvUI onHideCvUI")]
    [InlineData("PuppetBuilderChangeDress", "RestartStateMachine StartBuild")]
    [InlineData("PuppetBuilderOptimized", "Refresh StartBuild")]
    [InlineData("PuppetModule",
        "Instance SetMoodState SetLoveUIStyle SetDailyDislike GetMoodState GetLoveUIStyle GetDailyDislike SetPathPrefix " +
        "GetPathPrefix SetLoginTime GetLoginTime SetOfflineTime GetOfflineTime GetCurrentWeatherCid")]
    [InlineData("LoadPuppetSuccessEventArgs", "Fill Clear EventId Id AssetName")]
    [InlineData("PuppetJumpToStateEventArgs", "Fill Clear EventId Id jumpToStateName arg")]
    [InlineData("PuppetPlayActionEventArgs", "Fill EventId actionId")]
    [InlineData("PuppetPlayCVEventArgs", "Fill EventId actionId")]
    [InlineData("PuppetTouchedAreaEventArgs", "Fill EventId userData")]
    [InlineData("PuppetFlickEventArgs", "EventId Id Clear")]
    [InlineData("PuppetFlickOverEventArgs", "EventId Id Clear")]
    [InlineData("SkinChangeByConfigComponent", "ChangeMaterials OnChanged ChangeDress ChangeSureDress ResetDress SureChangeDress debugSetting")]
    // Lists
    [InlineData("ScrollAreaListPage",
        "direction movementType inertia enableDrag PositivePageIndex onMoving OnBeginDrag OnDrag OnEndDrag transform sceneObject " +
        "rectTransform Refresh ResetInit RenderCells RenderCellsDynamic GetUnuseCell templateCell cellTemplateLayout pageLayout " +
        "autoRun dataCount startIndex enableReusing enableCellSize customCellSize loop showAllCells enablePageTemplate templatePage " +
        "pageTemplateLayout enablePositionCurve positionCurve enableScaleCurve scaleCurve enableRotationCurve angle enableStopIndex " +
        "stopIndex defaultSelectedToggle curSelectedToggle totalPage curPageIndex dataLink onRenderPage onRenderCell onSelectedCell " +
        "onLongDownCell onDoubleClickCell onFreePage onBeginDrag onDrag onEndDrag TurnToForward TurnToBackward pageMoveMode " +
        "centerMainPos centerBorderPos speed onPageReachedMainPos")]
    [InlineData("ScrollAreaListGroup", "RefreshOnLua RefreshOnList titlePageExtraWidth titlePageExtraHeight onRenderGroupCell onRenderGroupPage")]
    [InlineData("RenderCell", "Initialize Refresh OnFree OnRenderCell index pageIndex width height")]
    [InlineData("RenderPage", "Initialize Refresh RenderCells RefreshCellsPos OnFree OnRenderPage width height index cells templatePage widthSpace heightSpace data")]
    [InlineData("UIWrapContent", "Initialize UpdateView SortBasedOnScrollMovement CreateInstancesByGridData WrapContent SortByPosition itemSpacing onInitializeItem")]
    [InlineData("ExpandableListComponent",
        "InitForLua InitForList Clear Reset RefreshCells RefreshCellsPosY templateFolderCell templateItemCell folderConfig itemConfig " +
        "contentToTopSpace contentToBottomSpace onRenderCell onSelectCell")]
    [InlineData("ExpandableListCell",
        "Initialize InitSelectedState SetGrandchildVisible SetChildVisible SetGrandchildExpanded visualOn visualOff index userData " +
        "isFolder pathFromRoot itemSelected expanded parentIndex isRootFolder sceneObject transform rect")]
    [InlineData("ScrollRingList",
        "Refresh RenderCells EnableAutoMove GetPositionOnRingCurve GetPositionOnOffsetCurve GetScaleOnScaleCurve OnBeginDrag OnDrag " +
        "OnEndDrag cellContainer cellTemplate scrollSetting cellSetting offsetSetting startSetting onRenderCell onSelectCell " +
        "onSelectCenterCell onCellReachedCenter")]
    [InlineData("ScrollRingCell", "Initialize Refresh RefreshDisplay OnRenderCell OnSelectCell OnSelectToggle sceneObject transform ratio index")]
    [InlineData("RollingImageComponent", "Init CurrentIndex")]
    [InlineData("ItemRollChangeComponent",
        "SetItemData DoItemRoll leftOrRightIndent leftOrRightIndentNum cellInterval leftOrRightOffsetSelect leftOrRightOffsetNum " +
        "upOrDownOffsetSelect upOrDownOffsetNum")]
    // Outlines, masks and text input
    [InlineData("OutlineRenderCfgUIToolkit", "OnCfgChange color alphaCut alphaScale alphaAdd")]
    [InlineData("Mask",
        "MaskWeight MaskRect MaskRoot IsMaskingEnabled MainTex MainTexTiling MainTexOffset SetMaskWeight SetMaskRect SetMaskRectCenter " +
        "SetMaskRectTarget SetMaskRoot ChangeMaskTexture FlagForRefresh SetParamDirty SetNodeDirty AddMaskItem RemoveMaskItem Clear " +
        "UpdateNode ToVector4")]
    [InlineData("RectMask3D", "SetDirtyTarget Canvas World2Canvas")]
    [InlineData("ImageBlurController", "RefreshRt camera effect MaterialBg RtTexture RefreshEnd")]
    [InlineData("InputField",
        "text characterLimit contentType lineType inputType keyboardType characterValidation readOnly multiLine asteriskChar " +
        "onValidateInput onValueChanged onEndEdit textComponent placeholder caretColor customCaretColor selectionColor " +
        "caretBlinkRate caretWidth shouldHideMobileInput isFocused wasCanceled touchScreenKeyboard caretPosition " +
        "selectionAnchorPosition selectionFocusPosition ForceLabelUpdate OnUpdateSelected ProcessEvent MoveTextStart MoveTextEnd " +
        "OnBeginDrag OnDrag OnEndDrag Rebuild LayoutComplete GraphicUpdateComplete")]
    // Buttons, adaptation and layout
    [InlineData("DoubleButton", "onDoubleClick OnPointerClick")]
    [InlineData("LongButton", "onLongDownClick clickInterval repeatCall onLongDownEnd OnPointerUpAction OnPointerDownAction OnPointerDown OnPointerUp OnPointerClick")]
    [InlineData("ButtonTriggerEventArgs", "Fill Clear EventId Id valueInt valueString")]
    [InlineData("EventTriggerListener", "Get onClick onDown onEnter onExit onUp onSelect onDeselect")]
    [InlineData("UIToolkitUtil",
        "GetCanvasSize GetUIMaxWidth GetScreenSize GetUIRect GetUIRelativeRect SetText SetTextInChildren SetTextsInChildren " +
        "AddEventTriggerHandler RemoveEventTriggerHandler")]
    [InlineData("UIEdgeCoverComponent", "maxWidth adaptNotch notchMinSize disableBlackEdge Top Right Bottom Left limitedCanvasSize basedOnWidth")]
    [InlineData("GameScreenSizeChangeEventArgs", "Clear EventId Id")]
    [InlineData("UISizeAdapter", "UITransforms indentVertical indentHorihorizontal hv MinSize MaxSize UpdateSize")]
    [InlineData("LayoutAdapter", "Layout rootComp rootComp2")]
    [InlineData("UIDrag", "checkRects onBeginDrag onDrag onEndDrag onReachTargetSuccess onReachTargetFailure IsDragInTarget OnBeginDrag OnDrag OnEndDrag")]
    [InlineData("ImageModeRotationComponent", "target speed HorizontalRotation stopRotateOverArea OnBeginDrag OnDrag OnPointerExit")]
    [InlineData("TransformerComponent", "form Transform")]
    [InlineData("TransformerGroupComponent", "form")]
    [InlineData("SortedComponentOrder", "UIRootCanvas Order")]
    [InlineData("GrayComponent", "SetGray UpdateAlpha material")]
    [InlineData("ImageGroupGrayComponent", "material images")]
    [InlineData("AnimationImageFillHelper", "fillAmount canvasVisible ImageFillHelper Canvas min max")]
    [InlineData("UIUtility", "OpenDefaultUI CloseDefaultUI SetDefalutUIVisible")]
    [InlineData("ButtonDisabledComponent",
        "IsDisabled Transition NormalColor HighlightedColor PressedColor DisabledColor NormalSprite HighlightedSprite PressedSprite " +
        "TargetText DisabledTextOutline DisabledTextGradient DisabledTextShadow DisabledTextColor")]
    [InlineData("ToggleHelperComponent", "text texts SetTexts iconPath goShowByOn goShowByOff onValueChanged")]
    // Tweens, charts and media
    [InlineData("TweenArc", "Play Pause Resume Reset points pointCount delay autoMove onMoveOver")]
    [InlineData("TweenGroupPlayer", "Play")]
    [InlineData("RadarCustomComponent",
        "Refresh AddValue Draw autoInit ratioList drawBaseGraph drawConnectionLines vertexCount radius ignoreRadius innerLayerCount " +
        "enableLayerColor innerLayerColors outerLineColor outerLineWidth innerLineColor innerLineWidth connectionLineColor " +
        "connectionLineWidth ratioGraphOutlineColor ratioGraphOutlineWidth ratioGraphFillColor ratioLineFactorList customPointList " +
        "ratioLineAngleOffsetList locationType")]
    [InlineData("SimpleStarCell", "SetState SetVisible lightPart grayPart")]
    [InlineData("SimpleStarComponent", "UpdateView cells")]
    [InlineData("ImageNumberEntityComponent", "SetNumber value maxDigit gap initValue SpriteMaterial NumberSprites")]
    [InlineData("ImageFillHelper", "min max fillAmount")]
    [InlineData("FrameSequenceComponent",
        "Play Replay Pause Resume Stop Reset autoPlay rootPath relativePath startNumber imageCount spriteList loop interval enableSetSize")]
    [InlineData("SliderTween",
        "InitProgress InitTweenProgress AddProgress PauseChange ResumeChange filledImage enableTween speed percent totalProgress " +
        "progressToChange changeTime onHundredProgressOver onProgressUpdate")]
    [InlineData("PhotoComponent", "EnsureBasicPermission HasBasicPermission GetImageFromGallery SaveImageToGallery OpenCamera CloseCamera")]
    [InlineData("MediaMB",
        "Play Pause Stop CloseVideo Rewind Seek GetCurrentTimeMs GetDurationMs Volume Muted Loop OpenVideoFromFile " +
        "OpenVideoFromHttpUrl AddListener RemoveListener MediaPlayer")]
    [InlineData("WebViewEx", "OnMessageReceived")]
    // Channels
    [InlineData("SDKModule", "IsSDKMode InitSDK InitAnalytics EnableLog SetUser SetName SetLevel SetServer TrackEvent")]
    [InlineData("HvrUSDK",
        "Instance InitSDK Login Logout CompletedRegistrationEvent LoginEvent StepCompletionEvent TutorialCompletionEvent " +
        "LevelAchievedEvent onStart enableLog setHost setCustomEventHost setUser clearUser setLevel setName setServer trackEvent")]
    [InlineData("NimraSdkImpl_Android",
        "GameId Instance Init Login Logout CheckVersion ShowCustomerSupport GetUserId GetAccessToken GetAttributionId IsInitialized " +
        "AttributionId UserId AccessToken IsQuickSignUp CurrentActivity")]
    [InlineData("KovashSdkImpl_Android",
        "Instance GetSdkInstance ShowLogin SetRoleData ShowFloatView ShowFloatViewForce HideFloatViewForce Recycle ShowDialog " +
        "ShowNews CurrentActivity OnShowNewsStartEvent OnShowNewsFinishedEvent OnShowNewsErrorEvent OnFloatLogoutSuccessEvent " +
        "OnFloatLogoutErrorEvent")]
    [InlineData("QuellmarkSdkImpl_Android",
        "Instance Init OpenLogin RefreshUserInfo PostAccountBindGame OpenBindGameWebView LogOut GetUserAccessToken GetDeviceId " +
        "SetGuestUpgradeCallback SetGameAccountId ShowWebViewButton GetPendingMigrationJson HasPendingMigration IsInitialized " +
        "UserId IsGuest GameAccountId IsGameAccountLinked OldGuestUserId NewUserId IsWebViewButtonShown")]
    [InlineData("PushBehaviour", "instance InitByKey AddLocalNotification AddLocalNotificationByDate RemoveLocalNotification RemoveAllLocalNotification")]
    public void Every_name_the_scripts_are_given_is_a_global_with_that_member_in_reach(string typeName, string members)
    {
        // The name is pasted into the chunk as an identifier, so it is resolved just as a script
        // would resolve it. An unknown global is nil in Lua and type(nil) gives 'nil', so a
        // missing type makes the comparison false and shows the message instead of raising a
        // script error. Asking for 'table' also rejects a global of that name that holds a
        // function or a number.
        Assert.True(state.Run<bool>($"return type({typeName}) == 'table'"), $"{typeName} is no global of the scripts");
        // The global proves the name but does not give the C# type, so this finds it among the
        // exposed ones by simple name, without namespace. Single throws when no exposed type has
        // the name and also when two share it, in which case the row could not say which one it
        // means.
        var type = state.Types.All.Single(exposed => exposed.Name == typeName);
        // Keeps the names that fail and joins them, so a failure shows all of them at once: if
        // TweenArc lost Pause and delay, "" would be compared with "Pause delay". A name fails
        // when reflection finds no public member, and then Reach is not asked, or when Reach
        // answers None for static and for instance access alike. Either kind of access is enough,
        // because a row does not mark which of its members are static.
        Assert.Equal("", string.Join(' ', members.Split(' ').Where(member =>
            type.GetMember(member, Visible).Length == 0
            || (state.Types.Reach(type, member, isStatic: true) == MemberReach.None
                && state.Types.Reach(type, member, isStatic: false) == MemberReach.None))));
    }

    /// <summary>
    /// A row gives a namespace, the number of its event classes that scripts may see, and some
    /// classes that must stay out of their sight. The number guards both ways: an event exposed by
    /// mistake raises it and one that is dropped lowers it. Whoever exposes or withdraws an event
    /// on purpose has to change the number here as well.
    /// </summary>
    [Theory]
    [InlineData("Halvrin.Tavrune.Client.Game.Battle.Events", 32, "BattleStartEventArgs CreateBattleUnitsEventArgs")]
    [InlineData("Halvrin.Tavrune.Client.Game.Home.Events", 23, "HomelandTestEventArgs HomelandAddObjectEventArgs")]
    [InlineData("Halvrin.Tavrune.Client.Game.Characters", 7, "PuppetSetBackToOriginResEventArgs")]
    public void Of_an_area_s_events_the_scripts_are_given_only_those_meant_for_them(string area, int count, string internalOnes)
    {
        // The namespace has to match in full, so types in a namespace nested below the area do not
        // count. IsAssignableTo accepts descendants of GameEvent at any depth and leaves out
        // whatever else the area exposes.
        var events = state.Types.All.Where(type => type.Namespace == area && type.IsAssignableTo(typeof(GameEvent))).ToList();
        Assert.Equal(count, events.Count);
        // Reading a global that nothing defines gives nil without an error, so a plain comparison
        // tests for absence. It sees only the name, so a class that is renamed has to be renamed
        // in its row too. Assert.All tries every name before it fails, and the name is the
        // message, so one run lists all the classes that slipped through.
        Assert.All(internalOnes.Split(' '), name => Assert.True(state.Run<bool>($"return {name} == nil"), name));
    }

    /// <summary>
    /// Several InlineData share a line here, yet each is a case of its own with its own Lua state.
    /// Names count as a whole: ButtonTrigger must be nil although the first theory demands
    /// ButtonTriggerEventArgs. To expose one of these classes to the scripts, move it from this
    /// list to a row of the first theory with the members they use; left here, it fails, because
    /// its global is no longer nil.
    /// </summary>
    [Theory]
    [InlineData("BattleElementComponent"), InlineData("BattleDollElementComponent"), InlineData("RendererDarkComponent")]
    [InlineData("PuppetLogicCommon"), InlineData("PuppetLogicStateSoul"), InlineData("ButtonTrigger")]
    [InlineData("ButtonActionComponent"), InlineData("ButtonSoundComponent"), InlineData("FlightSkillObjectComponent")]
    [InlineData("HomelandRoleComponent"), InlineData("HomelandRoleMoveComponent"), InlineData("HomelandObjectComponent")]
    [InlineData("HomelandDragObjectComponent"), InlineData("HomelandDragRoleComponent"), InlineData("PuppetFrameGenerator")]
    [InlineData("PuppetRawImage"), InlineData("FullScreenUIChangeEventArgs"), InlineData("UIStartCloseEventArgs")]
    [InlineData("LoadProgressEventArgs")]
    public void Components_and_events_that_only_the_client_drives_are_no_globals_of_the_scripts(string typeName) =>
        Assert.True(state.Run<bool>($"return {typeName} == nil"));
}
