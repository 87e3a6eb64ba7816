/*
 * Builds, while the class's static fields are being set, the table that says by name what scripts
 * may use of a game class. Reach turns up to three space-separated lists into one surface,
 * OrderNumbersOf adds constants found by reflection to the two order adapters, and Keeping ties a
 * subclass to the game base whose surface it builds on. The filled dictionary then passes through
 * KeepingTheirEngineBases, which completes the components before the field is assigned. The names
 * are plain strings that the compiler does not match to members, so renaming a member of a game
 * class means changing its name here as well.
 */
using System.Reflection;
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
using Halvrin.Tavrune.Client.Sdk.Push;
using Halvrin.Tavrune.Scripting.Binding;

namespace Halvrin.Tavrune.Client.Shell.Scripts;

static partial class ScriptTypes
{
    /// <summary>
    /// What the scripts reach of the listed classes that offer them fewer than all their public members: what they read
    /// or call, what they may also set, and what they may only set. A component keeps what the engine gives every
    /// component of its kind. The other classes, the events aside (<see cref="ScriptEvents"/>), keep every public member.
    /// </summary>
    static readonly Dictionary<Type, ScriptSurface> GameSurfaces = KeepingTheirEngineBases(new()
    {
        // Battle, maze and home. Both adapters also give the scripts the numbers of the orders that they take.
        [typeof(MazeLogicAdapter)] = Reach(
                "Instance Init AddMazeOrderFromLua AddMazeOrder EnterMaze Resume Pause CommandSwitch ShutDownMaze NetAddOrder " +
                "NetReciveCommand")
            .And(OrderNumbersOf(typeof(MazeLogicAdapter))),
        [typeof(BattleLogicAdapter)] = Reach(
                "Instance Init AddBattleOrderFromLua AddBattleOrder StartMainFight StartMazeFight ShutdownFight NetAddOrder " +
                "NetReciveCommand PlayerPid")
            .And(OrderNumbersOf(typeof(BattleLogicAdapter))),
        // The battle form's words follow the units on the stage, so the module also says where a unit's point shows.
        [typeof(BattleModule)] = Reach(
            "New Instance StartFight Update SetIsSkipping PlayNormalEffect PlayMountPointEffect PlayUIEffect PlayUIMountPointEffect " +
            "StopEffect SetUnitsSelectable CheckUltimateSkillShow GetMonsterTeamSceneRoot OnSkillCGComplete PauseTurnShowPlot " +
            "EndPlot ShutDown BattlePreloadAssetsList CurrentLoadingResNum CurrentFight BattleScene plotID PointOnScreen"),
        [typeof(HomelandModule)] = Reach(
            "Instance HomelandPOD IsVisitHome EnterHomeLand SummonSoul UpdateHomeRole UpdateRoomPOD UpdateBuildingPOD " +
            "UpdatePlantPOD AddVisitChest RemoveVisitChest GetDecorateNumByCid getDecorateIds GetRoomDecorates QuicklyPut " +
            "RemoveDecorate AddDecorate GetItemPuDownPos CheckItemPutDown"),

        // The size at which a room shown apart stands whole in the window as it is now, however it was when entered.
        [typeof(HomelandScene)] = Reach("GetRoomCameraSize"),

        // Characters: a builder's model and logic are for the client's own components
        [typeof(PuppetBuilderBase)] = Reach(
            "StartBuild Transfigure TransfigureBack ChangeSkin SetParam SetModelScale SetModelPosition SetModelPositionInImage " +
            "SetModelRotation PausePuppet ResumePuppet frameGenerator isPaused",
            settable: "_frameConfig lookFactorX lookFactorY lookFactorZ mouthFactor", setOnly: "defaultHide"),
        [typeof(PuppetBuilderStateBase)] = Reach(
                "StartBuild Transfigure TransfigureBack PausePuppet ResumePuppet", settable: "stateFileName",
                setOnly: "onShowCvUI onHideCvUI")
            .Keeping(typeof(PuppetBuilderBase)),
        [typeof(PuppetBuilderMainCity)] = Reach("").Keeping(typeof(PuppetBuilderStateBase)),
        [typeof(PuppetBuilderGirl)] = Reach("").Keeping(typeof(PuppetBuilderStateBase)),
        [typeof(PuppetBuilderSoulHandbook)] = Reach("").Keeping(typeof(PuppetBuilderStateBase)),
        [typeof(PuppetBuilderChangeDress)] = Reach("RestartStateMachine").Keeping(typeof(PuppetBuilderStateBase)),
        [typeof(PuppetBuilderOptimized)] = Reach("Refresh").Keeping(typeof(PuppetBuilderBase)),
        [typeof(SkinChangeComponent)] = Reach("ChangeMaterials", setOnly: "OnChanged"),
        [typeof(SkinChangeByConfigComponent)] = Reach("ChangeDress ChangeSureDress ResetDress SureChangeDress", settable: "debugSetting")
            .Keeping(typeof(SkinChangeComponent)),

        // Lists: the rotation curve is set in the editor only
        [typeof(ScrollAreaBase)] = Reach(
            "PositivePageIndex OnBeginDrag OnDrag OnEndDrag transform sceneObject rectTransform",
            settable: "direction movementType inertia enableDrag", setOnly: "onMoving"),
        [typeof(ScrollAreaList)] = Reach(
                "Refresh ResetInit RenderCells RenderCellsDynamic GetUnuseCell totalPage curPageIndex dataLink",
                settable: "templateCell cellTemplateLayout pageLayout autoRun dataCount startIndex enableReusing enableCellSize " +
                "customCellSize loop showAllCells enablePageTemplate templatePage pageTemplateLayout enablePositionCurve " +
                "positionCurve enableScaleCurve scaleCurve enableRotationCurve angle enableStopIndex stopIndex " +
                "defaultSelectedToggle curSelectedToggle",
                setOnly: "onRenderPage onRenderCell onSelectedCell onLongDownCell onDoubleClickCell onFreePage onBeginDrag onDrag " +
                "onEndDrag")
            .Keeping(typeof(ScrollAreaBase)),
        [typeof(ScrollAreaListChat)] = Reach("AddCell CheckReachedBottom").Keeping(typeof(ScrollAreaList)),
        [typeof(ScrollAreaListDialog)] = Reach("LayoutFromBottom").Keeping(typeof(ScrollAreaList)),
        [typeof(ScrollAreaListGroup)] = Reach(
                "RefreshOnLua RefreshOnList", settable: "titlePageExtraWidth titlePageExtraHeight",
                setOnly: "onRenderGroupCell onRenderGroupPage")
            .Keeping(typeof(ScrollAreaList)),
        [typeof(ScrollAreaListPage)] = Reach(
                "TurnToForward TurnToBackward", settable: "pageMoveMode centerMainPos centerBorderPos speed",
                setOnly: "onPageReachedMainPos")
            .Keeping(typeof(ScrollAreaList)),
        [typeof(RenderCell)] = Reach(
            "Initialize Refresh OnFree OnRenderCell index pageIndex width height sceneObject transform rectTransform"),
        [typeof(RenderPage)] = Reach(
            "Initialize Refresh RenderCells RefreshCellsPos OnFree OnRenderPage index cells templatePage widthSpace heightSpace " +
            "data sceneObject transform rectTransform", settable: "width height"),
        [typeof(UIWrapContent)] = Reach(
            "Initialize UpdateView SortBasedOnScrollMovement CreateInstancesByGridData WrapContent SortByPosition",
            settable: "itemSpacing onInitializeItem"),
        [typeof(ExpandableListComponent)] = Reach(
            "InitForLua InitForList Clear Reset RefreshCells RefreshCellsPosY",
            settable: "templateFolderCell templateItemCell folderConfig itemConfig contentToTopSpace contentToBottomSpace",
            setOnly: "onRenderCell onSelectCell"),
        [typeof(ExpandableListCell)] = Reach(
            "Initialize InitSelectedState SetGrandchildVisible SetChildVisible SetGrandchildExpanded index userData isFolder " +
            "pathFromRoot itemSelected expanded parentIndex isRootFolder sceneObject transform rect",
            settable: "visualOn visualOff"),
        [typeof(ScrollRingList)] = Reach(
            "Refresh RenderCells EnableAutoMove GetPositionOnRingCurve GetPositionOnOffsetCurve GetScaleOnScaleCurve OnBeginDrag " +
            "OnDrag OnEndDrag", settable: "cellContainer cellTemplate scrollSetting cellSetting offsetSetting startSetting",
            setOnly: "onRenderCell onSelectCell onSelectCenterCell onCellReachedCenter"),
        [typeof(ScrollRingCell)] = Reach(
            "Initialize Refresh RefreshDisplay OnRenderCell OnSelectCell OnSelectToggle sceneObject transform ratio index"),
        [typeof(RollingImageComponent)] = Reach("Init CurrentIndex"),
        [typeof(ItemRollChangeComponent)] = Reach(
            "SetItemData DoItemRoll", settable: "leftOrRightIndent leftOrRightIndentNum cellInterval leftOrRightOffsetSelect " +
            "leftOrRightOffsetNum upOrDownOffsetSelect upOrDownOffsetNum"),

        // Outlines
        [typeof(OutlineRenderCfgBase)] = Reach("OnCfgChange", settable: "color alphaCut alphaScale alphaAdd"),
        [typeof(OutlineRenderCfgUIToolkit)] = Reach("OnCfgChange").Keeping(typeof(OutlineRenderCfgBase)),

        // Masks and text measuring
        [typeof(Mask)] = Reach(
            "MaskWeight MaskRect MaskRoot SetMaskWeight SetMaskRect SetMaskRectCenter SetMaskRectTarget SetMaskRoot " +
            "ChangeMaskTexture FlagForRefresh SetParamDirty SetNodeDirty AddMaskItem RemoveMaskItem Clear UpdateNode ToVector4",
            settable: "IsMaskingEnabled MainTex MainTexTiling MainTexOffset"),
        [typeof(RectMask3D)] = Reach("SetDirtyTarget Canvas World2Canvas"),
        [typeof(ImageBlurController)] = Reach("RefreshRt MaterialBg RtTexture", settable: "camera effect RefreshEnd"),
        [typeof(PreBindSettingTextGenerator)] = Reach(
            "New GetPreferredWidth GetPreferredHeight Populate PopulateWithErrors Invalidate characterCount vertexCount " +
            "characterCountVisible lineCount fontSizeUsedForBestFit rectExtents"),

        // Text input: the keyboard kinds are numbers, and the symbol filter serves the field itself
        [typeof(InputField)] = Reach(
            "multiLine isFocused wasCanceled touchScreenKeyboard ForceLabelUpdate ActivateInputField DeactivateInputField " +
            "OnSelect OnDeselect OnPointerDown OnPointerClick OnSubmit Rebuild LayoutComplete GraphicUpdateComplete " +
            "CalculateLayoutInputHorizontal CalculateLayoutInputVertical minWidth preferredWidth flexibleWidth minHeight " +
            "preferredHeight flexibleHeight layoutPriority OnUpdateSelected ProcessEvent MoveTextStart MoveTextEnd OnBeginDrag " +
            "OnDrag OnEndDrag",
            settable: "text characterLimit contentType lineType inputType keyboardType characterValidation readOnly asteriskChar " +
            "onValidateInput onValueChanged onEndEdit textComponent placeholder caretColor customCaretColor selectionColor " +
            "caretBlinkRate caretWidth shouldHideMobileInput caretPosition selectionAnchorPosition selectionFocusPosition"),

        // Buttons, adaptation, layout and posing
        [typeof(DoubleButton)] = Reach("onDoubleClick OnPointerClick"),
        [typeof(LongButton)] = Reach(
            "onLongDownClick OnPointerDown OnPointerUp OnPointerClick",
            settable: "clickInterval OnPointerUpAction OnPointerDownAction", setOnly: "repeatCall onLongDownEnd"),
        [typeof(EventTriggerListener)] = Reach(
            "Get OnPointerClick OnPointerDown OnPointerEnter OnPointerExit OnPointerUp OnSelect OnDeselect",
            settable: "onClick onDown onEnter onExit onUp onSelect onDeselect"),
        [typeof(ButtonDisabledComponent)] = Reach("", settable:
            "IsDisabled Transition NormalColor HighlightedColor PressedColor DisabledColor NormalSprite HighlightedSprite " +
            "PressedSprite TargetText DisabledTextOutline DisabledTextGradient DisabledTextShadow DisabledTextColor"),
        [typeof(ToggleHelperComponent)] = Reach("SetTexts", settable: "text texts iconPath goShowByOn goShowByOff onValueChanged"),
        [typeof(UIEdgeCoverComponent)] = Reach(
            "limitedCanvasSize basedOnWidth", settable: "maxWidth adaptNotch notchMinSize disableBlackEdge Top Right Bottom Left"),
        [typeof(UISizeAdapter)] = Reach(
            "UpdateSize", settable: "UITransforms indentVertical indentHorihorizontal hv MinSize MaxSize"),
        [typeof(BaseUILayerComponent)] = Reach("SetDirty"),
        [typeof(BaseHierarchyLayoutComponent)] = Reach("SetDirty"),
        [typeof(LayoutAdapter)] = Reach("Layout", settable: "rootComp rootComp2"),
        [typeof(UIDrag)] = Reach(
            "IsDragInTarget OnBeginDrag OnDrag OnEndDrag", settable: "checkRects",
            setOnly: "onBeginDrag onDrag onEndDrag onReachTargetSuccess onReachTargetFailure"),
        [typeof(ImageModeRotationComponent)] = Reach(
            "OnBeginDrag OnDrag OnPointerExit", settable: "target speed HorizontalRotation stopRotateOverArea"),
        [typeof(TransformerComponent)] = Reach("Transform", settable: "form"),
        [typeof(TransformerGroupComponent)] = Reach("", settable: "form"),
        [typeof(SortedComponentOrder)] = Reach("", settable: "UIRootCanvas Order"),

        // Visual states, tweens, charts and media
        [typeof(GrayComponent)] = Reach("SetGray UpdateAlpha material"),
        [typeof(AnimationCurveController)] = Reach("", settable: "animationCurves"),
        [typeof(AnimationImageFillHelper)] = Reach("ImageFillHelper Canvas", settable: "fillAmount canvasVisible min max"),
        [typeof(UIUtility)] = Reach("OpenDefaultUI CloseDefaultUI SetDefalutUIVisible"),
        [typeof(TweenArc)] = Reach("Play Pause Resume Reset", settable: "points pointCount delay autoMove", setOnly: "onMoveOver"),
        [typeof(TweenGroupPlayer)] = Reach("Play"),
        [typeof(RadarComponent)] = Reach("Refresh AddValue Draw", settable:
            "autoInit ratioList drawBaseGraph drawConnectionLines vertexCount radius ignoreRadius innerLayerCount enableLayerColor " +
            "innerLayerColors outerLineColor outerLineWidth innerLineColor innerLineWidth connectionLineColor connectionLineWidth " +
            "ratioGraphOutlineColor ratioGraphOutlineWidth ratioGraphFillColor"),
        [typeof(RadarCustomComponent)] = Reach("", settable: "ratioLineFactorList customPointList ratioLineAngleOffsetList locationType")
            .Keeping(typeof(RadarComponent)),
        [typeof(SimpleStarCell)] = Reach("SetState SetVisible", settable: "lightPart grayPart"),
        [typeof(SimpleStarComponent)] = Reach("UpdateView", settable: "cells"),
        [typeof(ImageNumberEntityComponent)] = Reach(
            "SetNumber value", settable: "maxDigit gap initValue SpriteMaterial NumberSprites"),
        [typeof(ImageFillHelper)] = Reach("", settable: "min max fillAmount"),
        [typeof(FrameSequenceComponent)] = Reach("Play Replay Pause Resume Stop Reset", settable:
            "autoPlay rootPath relativePath startNumber imageCount spriteList loop interval enableSetSize"),
        [typeof(SliderTween)] = Reach(
            "InitProgress InitTweenProgress AddProgress PauseChange ResumeChange",
            settable: "filledImage enableTween speed percent totalProgress progressToChange",
            setOnly: "changeTime onHundredProgressOver onProgressUpdate"),
        [typeof(MediaMB)] = Reach(
            "Play Pause Stop CloseVideo Rewind Seek GetCurrentTimeMs GetDurationMs OpenVideoFromFile OpenVideoFromHttpUrl " +
            "AddListener RemoveListener MediaPlayer", settable: "Volume Muted Loop"),
        [typeof(WebViewEx)] = Reach("OnMessageReceived"),
        [typeof(PhotoComponent)] = Reach(
            "EnsureBasicPermission HasBasicPermission GetImageFromGallery SaveImageToGallery OpenCamera CloseCamera"),

        // Channels and services: voice chat is only an object that can be compared
        [typeof(PushBehaviour)] = Reach(
            "instance InitByKey AddLocalNotification AddLocalNotificationByDate RemoveLocalNotification RemoveAllLocalNotification"),
        [typeof(VoiceChatComponent)] = Reach(""),
    });

    /// <summary>
    /// Joins the three lists into one surface: the first goes in as it stands, the second through
    /// AndSettable, and the third with "=" put before each name, the mark of a member that can be
    /// set but not read. So setOnly "onShowCvUI onHideCvUI" becomes "=onShowCvUI =onHideCvUI".
    /// RemoveEmptyEntries matters for the default: without it an empty list would split into one
    /// empty name and add a bare "=". A space is all that parts two names, so a list broken over
    /// several string literals needs one at each join, or the names on either side fuse into one.
    /// </summary>
    static ScriptSurface Reach(string readOrCall, string settable = "", string setOnly = "") =>
        ScriptSurface.Of(readOrCall).AndSettable(settable)
            .And(string.Join(' ', setOnly.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => "=" + name)));

    /// <summary>
    /// Finds the order constants by reflection, so a new one joins the adapter's surface without a
    /// change to the table. A field counts if it is public, declared const (IsLiteral) and begins
    /// with "ORDER_" in exactly that case; a static readonly field is passed over even with the
    /// right prefix, and so is a constant inherited from a base class, since GetFields returns
    /// inherited static fields only with FlattenHierarchy. Only names are returned, not values, and
    /// the constant's type is not checked. An adapter with no match gives an empty sequence, which
    /// adds nothing to its surface.
    /// </summary>
    static IEnumerable<string> OrderNumbersOf(Type adapter) => adapter
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.IsLiteral && field.Name.StartsWith("ORDER_", StringComparison.Ordinal))
        .Select(field => field.Name);

    /// <summary>
    /// A component keeps what the engine's base of its kind shows of itself; one whose surface is empty is only an
    /// object that scripts can compare.
    /// </summary>
    static Dictionary<Type, ScriptSurface> KeepingTheirEngineBases(Dictionary<Type, ScriptSurface> surfaces)
    {
        // What counts is descent from the engine's Component, not the word in a class's name: a
        // listed class that does not derive from it passes through with just the surface written
        // for it. IsSubclassOf is strict and false for Component itself, which is what lets the
        // steps below rely on a base type being there. The filter is evaluated while the loop runs
        // over the live dictionary, so the body may change a surface but must not add entries,
        // which would make the enumeration throw. Each entry is handled by itself, so their order
        // in the table does not matter.
        foreach (var (type, surface) in surfaces.Where(entry => entry.Key.IsSubclassOf(typeof(Component))))
        {
            // Both counts must be zero for a component to stay bare. Reach("") alone, as for
            // VoiceChatComponent, has no names and no kept bases, so it is skipped and gains
            // nothing from the engine. Reach("").Keeping(typeof(PuppetBuilderStateBase)) has no
            // names either, but its one kept base takes it past this test. Testing the names alone
            // would wrongly treat such a subclass as an object only to be compared. The test must
            // also come before the Keeping call below, which would otherwise give every component
            // a kept base. Adding even one name to a bare component therefore opens its engine
            // base to scripts too.
            if (surface is { Names.Count: 0, KeptBases.Count: 0 })
                continue;
            // The search starts at the parent, not at the class itself, so a listed class is never
            // recorded as its own kept base, which would undo the narrowing its surface is there
            // for. BaseType is null only for object and for interfaces, and the filter above has
            // let through only classes that derive from Component, so the null-forgiving mark
            // holds here.
            var engineBase = type.BaseType!;
            // Climbs until it meets a class from the assembly that declares Component, and so
            // stops at the nearest such ancestor, the one that shows the most of what the engine
            // offers for that kind. For a class whose parent is a game class and whose grandparent
            // is in the engine's assembly, the loop runs once and stops at the grandparent. Game
            // bases on the way are not added; an entry that wants one names it through Keeping in
            // the table. A base from some third assembly is climbed past as well. The walk cannot
            // run off the top, because Component itself is an ancestor and meets the condition.
            while (engineBase.Assembly != typeof(Component).Assembly)
                engineBase = engineBase.BaseType!;
            // The result of Keeping is dropped and nothing is written back to the dictionary, so
            // this step relies on the call changing the surface object that the entry already
            // holds. For the same reason each entry needs a surface object of its own: if two
            // types shared one, the engine base found for the first would also count for the
            // second. A game base named in the table stays beside the engine base, so an entry
            // such as ScrollAreaList, if it is a component, ends up keeping both.
            surface.Keeping(engineBase);
        }
        // Hands back the very dictionary it was given, now with its components completed, so that
        // the call can wrap the table in the field's initializer. No reader of GameSurfaces can
        // then meet a component that still lacks its engine base. An entry added to the dictionary
        // after this point would not be completed, so new classes belong inside the initializer.
        return surfaces;
    }
}
