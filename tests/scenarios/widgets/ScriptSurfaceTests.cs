/*
 * Checks, from inside a running game, that the names Lua scripts rely on resolve on the widgets,
 * character builders and channel bridges. Each constant is a piece of Lua; the test pastes them
 * into one script, runs it through ScriptLookups.Missing and expects an empty answer. Probes has
 * to come first, because the later pieces call its probe and settable_callback. The pieces also
 * lean on what the test prepares beforehand, such as the LayoutProbe object and the platform
 * player. Names are matched letter for letter, so an odd spelling in a list has to equal the
 * member's own spelling.
 */
using System.Reflection;

namespace Halvrin.Tavrune.Scenarios.Tests.Widgets;

/// <summary>What the form, character and channel scripts may use of the widgets, characters and channel bridges.</summary>
public class ScriptSurfaceTests
{
    /// <summary>Components are made on an inactive object, so that none of them starts working while it is asked.</summary>
    const string Probes = """
        local holder = SceneObject.New("Probes")
        holder.Active = false
        function probe(kind)
            local object = SceneObject.New("Probe")
            object.Transform:SetParent(holder.Transform)
            object:Add(RectNode)
            return object:Add(kind)
        end
        -- A callback that the scripts may only set.
        function settable_callback(target, label, names)
            for name in names:gmatch("%S+") do
                if not pcall(function() target[name] = function() end end) then
                    has(target, label, name .. "=")
                end
            end
        end
        """;

    /// <summary>
    /// The second argument is a label for the report, not the type being asked: a
    /// PuppetBuilderMainCity is probed, yet its names are filed under PuppetBuilderBase or
    /// PuppetBuilderStateBase. Writing defaultHide is tried alone under pcall, so a refusal doesn't
    /// end the script. The refusal is then passed on by asking has for "defaultHide=", a name that
    /// no member can bear, which makes it show up as missing. settable_callback uses the same trick
    /// for each callback, with an empty function as the value.
    /// </summary>
    const string Characters = """
        local builder = probe(PuppetBuilderMainCity)
        has(builder, "PuppetBuilderBase", [[StartBuild Transfigure TransfigureBack ChangeSkin SetParam SetModelScale
            SetModelPosition SetModelPositionInImage SetModelRotation PausePuppet ResumePuppet frameGenerator isPaused]])
        settable(builder, "PuppetBuilderBase", "_frameConfig lookFactorX lookFactorY lookFactorZ mouthFactor stateFileName")
        if not pcall(function() builder.defaultHide = false end) then has(builder, "PuppetBuilderBase", "defaultHide=") end
        settable_callback(builder, "PuppetBuilderStateBase", "onShowCvUI onHideCvUI")
        has(probe(PuppetBuilderChangeDress), "PuppetBuilderChangeDress", "RestartStateMachine")
        has(probe(PuppetBuilderOptimized), "PuppetBuilderOptimized", "Refresh")

        local skins = probe(SkinChangeComponent)
        has(skins, "SkinChangeComponent", "ChangeMaterials")
        settable_callback(skins, "SkinChangeComponent", "OnChanged")
        local dresses = probe(SkinChangeByConfigComponent)
        has(dresses, "SkinChangeByConfigComponent", "ChangeDress ChangeSureDress ResetDress SureChangeDress")
        settable(dresses, "SkinChangeByConfigComponent", "debugSetting")
        """;

    /// <summary>
    /// Lua is case-sensitive, so OnBeginDrag and onBeginDrag on ScrollAreaList are two separate
    /// names: the first is looked up with has, the second must accept a function. PageLayout and
    /// RollLoopCell are made with New instead of probe, since they are asked as plain objects and
    /// not added to a scene object. SortByPosition is asked of the UIWrapContent type itself, while
    /// the other names go to an instance. Long lists stand in [[ ]] because a quoted Lua string
    /// can't run over a line end; the pattern %S+ in settable_callback splits at line breaks as
    /// well as spaces.
    /// </summary>
    const string Lists = """
        local list = probe(ScrollAreaList)
        has(list, "ScrollAreaList", [[Refresh ResetInit RenderCells RenderCellsDynamic GetUnuseCell totalPage curPageIndex
            dataLink PositivePageIndex OnBeginDrag OnDrag OnEndDrag]])
        settable(list, "ScrollAreaList", [[templateCell cellTemplateLayout pageLayout autoRun dataCount startIndex
            enableReusing enableCellSize customCellSize loop showAllCells enablePageTemplate templatePage pageTemplateLayout
            enablePositionCurve positionCurve enableScaleCurve scaleCurve enableRotationCurve angle enableStopIndex stopIndex
            defaultSelectedToggle curSelectedToggle direction movementType inertia enableDrag]])
        settable_callback(list, "ScrollAreaList", [[onRenderPage onRenderCell onSelectedCell onLongDownCell onDoubleClickCell
            onFreePage onBeginDrag onDrag onEndDrag onMoving]])
        settable(PageLayout.New(), "PageLayout", "customPageWidth customPageHeight width height left right top bottom space columns rows")

        local groups = probe(ScrollAreaListGroup)
        has(groups, "ScrollAreaListGroup", "RefreshOnLua RefreshOnList")
        settable(groups, "ScrollAreaListGroup", "titlePageExtraWidth titlePageExtraHeight")
        settable_callback(groups, "ScrollAreaListGroup", "onRenderGroupCell onRenderGroupPage")
        local pager = probe(ScrollAreaListPage)
        has(pager, "ScrollAreaListPage", "Refresh TurnToForward TurnToBackward")
        settable(pager, "ScrollAreaListPage", "pageMoveMode centerMainPos centerBorderPos speed")
        settable_callback(pager, "ScrollAreaListPage", "onPageReachedMainPos")
        has(probe(ScrollAreaListChat), "ScrollAreaListChat", "AddCell CheckReachedBottom")

        local cell = probe(RenderCell)
        has(cell, "RenderCell", "Initialize Refresh OnFree OnRenderCell index pageIndex width height")
        local page = probe(RenderPage)
        has(page, "RenderPage", "Initialize Refresh RenderCells RefreshCellsPos OnFree OnRenderPage index cells templatePage")
        settable(page, "RenderPage", "width height")

        local wrap = probe(UIWrapContent)
        has(wrap, "UIWrapContent", "Initialize UpdateView SortBasedOnScrollMovement CreateInstancesByGridData WrapContent")
        has(UIWrapContent, "UIWrapContent", "SortByPosition")
        settable(wrap, "UIWrapContent", "itemSpacing")
        settable_callback(wrap, "UIWrapContent", "onInitializeItem")

        local tree = probe(ExpandableListComponent)
        has(tree, "ExpandableListComponent", "InitForLua InitForList Clear Reset RefreshCells RefreshCellsPosY")
        settable(tree, "ExpandableListComponent", [[templateFolderCell templateItemCell folderConfig itemConfig
            contentToTopSpace contentToBottomSpace]])
        settable_callback(tree, "ExpandableListComponent", "onRenderCell onSelectCell")
        local branch = probe(ExpandableListCell)
        has(branch, "ExpandableListCell", "Initialize InitSelectedState SetGrandchildVisible SetChildVisible SetGrandchildExpanded")
        settable(branch, "ExpandableListCell", "visualOn visualOff")

        local ring = probe(ScrollRingList)
        has(ring, "ScrollRingList", [[Refresh RenderCells EnableAutoMove GetPositionOnRingCurve GetPositionOnOffsetCurve
            GetScaleOnScaleCurve OnBeginDrag OnDrag OnEndDrag]])
        settable(ring, "ScrollRingList", "cellContainer cellTemplate scrollSetting cellSetting offsetSetting startSetting")
        settable_callback(ring, "ScrollRingList", "onRenderCell onSelectCell onSelectCenterCell onCellReachedCenter")
        has(probe(ScrollRingCell), "ScrollRingCell", [[Initialize Refresh RefreshDisplay OnRenderCell OnSelectCell OnSelectToggle
            sceneObject transform ratio index]])

        has(probe(RollingImageComponent), "RollingImageComponent", "Init CurrentIndex")
        local roll = probe(ItemRollChangeComponent)
        has(roll, "ItemRollChangeComponent", "SetItemData DoItemRoll")
        settable(roll, "ItemRollChangeComponent", [[leftOrRightIndent leftOrRightIndentNum cellInterval leftOrRightOffsetSelect
            leftOrRightOffsetNum upOrDownOffsetSelect upOrDownOffsetNum]])
        has(RollLoopCell.New(), "RollLoopCell", "ItemObjectStartTween")
        """;

    /// <summary>
    /// PreBindSettingTextGenerator is no component: its constructor takes a PlainText, so a probed
    /// one is handed to New. On the input field the split between the two lists matters. Names
    /// under settable have to take a value, while those under has, such as isFocused or
    /// preferredWidth, need only be found. Moving a name from has to settable therefore demands
    /// more of the member.
    /// </summary>
    const string Text = """
        local field = probe(InputField)
        settable(field, "InputField", [[text characterLimit contentType lineType inputType keyboardType characterValidation
            readOnly asteriskChar onValidateInput onValueChanged onEndEdit textComponent placeholder caretColor
            customCaretColor selectionColor caretBlinkRate caretWidth shouldHideMobileInput caretPosition
            selectionAnchorPosition selectionFocusPosition]])
        has(field, "InputField", [[multiLine isFocused wasCanceled touchScreenKeyboard ForceLabelUpdate ActivateInputField
            DeactivateInputField OnSelect OnDeselect OnPointerDown OnPointerClick OnSubmit OnUpdateSelected ProcessEvent
            MoveTextStart MoveTextEnd OnBeginDrag OnDrag OnEndDrag Rebuild LayoutComplete GraphicUpdateComplete
            CalculateLayoutInputHorizontal CalculateLayoutInputVertical minWidth preferredWidth flexibleWidth minHeight
            preferredHeight flexibleHeight layoutPriority]])
        has(PreBindSettingTextGenerator.New(probe(PlainText)), "PreBindSettingTextGenerator", [[GetPreferredWidth
            GetPreferredHeight Populate PopulateWithErrors Invalidate characterCount vertexCount characterCountVisible
            lineCount fontSizeUsedForBestFit]])
        """;

    /// <summary>
    /// EventTriggerListener is asked twice, on the type for Get and on a probed instance for the
    /// handlers, because a script reaches them in these two ways. The two event classes are nested
    /// in their buttons, so the script goes through the outer type and calls New on the inner one.
    /// ButtonLongDonwClickEvent is spelled here as the class spells it; a different spelling would
    /// find nothing. Assigning repeatCall is tried on its own with true, and a refusal is reported
    /// as "repeatCall=".
    /// </summary>
    const string Controls = """
        local double = probe(DoubleButton)
        has(double, "DoubleButton", "onDoubleClick OnPointerClick")
        has(DoubleButton.ButtonDoubleClickedEvent.New(), "ButtonDoubleClickedEvent",
            "AddListener RemoveListener RemoveAllListeners listenerCount")
        local long = probe(LongButton)
        has(long, "LongButton", "onLongDownClick OnPointerDown OnPointerUp OnPointerClick")
        settable(long, "LongButton", "clickInterval OnPointerUpAction OnPointerDownAction")
        settable_callback(long, "LongButton", "onLongDownEnd")
        if not pcall(function() long.repeatCall = true end) then has(long, "LongButton", "repeatCall=") end
        has(LongButton.ButtonLongDonwClickEvent.New(), "ButtonLongDonwClickEvent", "AddListener RemoveListener")
        has(EventTriggerListener, "EventTriggerListener", "Get")
        local listener = probe(EventTriggerListener)
        settable(listener, "EventTriggerListener", "onClick onDown onEnter onExit onUp onSelect onDeselect")
        has(listener, "EventTriggerListener", "OnPointerClick OnPointerDown OnPointerEnter OnPointerExit OnPointerUp OnSelect OnDeselect")

        local disabled = probe(ButtonDisabledComponent)
        settable(disabled, "ButtonDisabledComponent", [[IsDisabled Transition NormalColor HighlightedColor PressedColor
            DisabledColor NormalSprite HighlightedSprite PressedSprite TargetText DisabledTextOutline DisabledTextGradient
            DisabledTextShadow DisabledTextColor]])
        local toggle = probe(ToggleHelperComponent)
        settable(toggle, "ToggleHelperComponent", "text texts iconPath goShowByOn goShowByOff")
        has(toggle, "ToggleHelperComponent", "SetTexts")
        settable_callback(toggle, "ToggleHelperComponent", "onValueChanged")
        """;

    /// <summary>
    /// World.Find("LayoutProbe") finds an object only because the test creates it before running
    /// the script, so the two names have to stay equal. Its component is a
    /// VerticalHierarchyLayoutComponent, fetched by asking for the base BaseUILayerComponent, which
    /// also shows that a lookup by base type works from Lua. The edge cover probed here is the
    /// source of the one error text that the test allows. UIToolkitUtil is asked as a type, without
    /// an instance.
    /// </summary>
    const string Layout = """
        has(UIToolkitUtil, "UIToolkitUtil", [[GetCanvasSize GetUIMaxWidth GetScreenSize GetUIRect GetUIRelativeRect SetText
            SetTextInChildren SetTextsInChildren AddEventTriggerHandler RemoveEventTriggerHandler]])
        local cover = probe(UIEdgeCoverComponent)
        settable(cover, "UIEdgeCoverComponent", "maxWidth adaptNotch notchMinSize disableBlackEdge Top Right Bottom Left")
        has(cover, "UIEdgeCoverComponent", "limitedCanvasSize basedOnWidth")
        local sizes = probe(UISizeAdapter)
        settable(sizes, "UISizeAdapter", "UITransforms indentVertical indentHorihorizontal hv MinSize MaxSize")
        has(sizes, "UISizeAdapter", "UpdateSize")
        has(World.Find("LayoutProbe"):Get(BaseUILayerComponent), "BaseUILayerComponent", "SetDirty")
        local adapter = probe(LayoutAdapter)
        has(adapter, "LayoutAdapter", "Layout")
        settable(adapter, "LayoutAdapter", "rootComp rootComp2")

        local drag = probe(UIDrag)
        settable(drag, "UIDrag", "checkRects")
        has(drag, "UIDrag", "IsDragInTarget OnBeginDrag OnDrag OnEndDrag")
        settable_callback(drag, "UIDrag", "onBeginDrag onDrag onEndDrag onReachTargetSuccess onReachTargetFailure")
        local turner = probe(ImageModeRotationComponent)
        settable(turner, "ImageModeRotationComponent", "target speed HorizontalRotation stopRotateOverArea")
        has(turner, "ImageModeRotationComponent", "OnBeginDrag OnDrag OnPointerExit")
        local forms = probe(TransformerComponent)
        settable(forms, "TransformerComponent", "form")
        has(forms, "TransformerComponent", "Transform")
        settable(probe(TransformerGroupComponent), "TransformerGroupComponent", "form")
        settable(probe(SortedComponentOrder), "SortedComponentOrder", "UIRootCanvas Order")
        """;

    /// <summary>
    /// The outline's names are filed under two labels although one object answers both: OnCfgChange
    /// under OutlineRenderCfgUIToolkit, the colour and alpha values under OutlineRenderCfgBase. The
    /// local mask and the type Mask differ only in case, so the type can still be asked for
    /// ToVector4 after the local is declared. A local called Mask would hide the type from there
    /// on. GrayComponent's material need only be found, while the one on ImageGroupGrayComponent
    /// must also be writable.
    /// </summary>
    const string Looks = """
        has(probe(GrayComponent), "GrayComponent", "SetGray UpdateAlpha material")
        local grays = probe(ImageGroupGrayComponent)
        settable(grays, "ImageGroupGrayComponent", "material images")
        has(grays, "ImageGroupGrayComponent", "EnableGray EnableGrayByIndex EnableGrayByList")
        settable(probe(AnimationCurveController), "AnimationCurveController", "animationCurves")
        local fill = probe(AnimationImageFillHelper)
        settable(fill, "AnimationImageFillHelper", "fillAmount canvasVisible")
        has(fill, "AnimationImageFillHelper", "ImageFillHelper Canvas")
        has(UIUtility, "UIUtility", "OpenDefaultUI CloseDefaultUI SetDefalutUIVisible")

        local arc = probe(TweenArc)
        has(arc, "TweenArc", "Play Pause Resume Reset")
        settable(arc, "TweenArc", "points pointCount delay autoMove")
        settable_callback(arc, "TweenArc", "onMoveOver")
        has(probe(TweenGroupPlayer), "TweenGroupPlayer", "Play")

        local outline = probe(OutlineRenderCfgUIToolkit)
        has(outline, "OutlineRenderCfgUIToolkit", "OnCfgChange")
        settable(outline, "OutlineRenderCfgBase", "color alphaCut alphaScale alphaAdd")
        local mask = probe(Mask)
        has(mask, "Mask", [[MaskWeight MaskRect MaskRoot SetMaskWeight SetMaskRect SetMaskRectCenter SetMaskRectTarget
            SetMaskRoot ChangeMaskTexture FlagForRefresh SetParamDirty SetNodeDirty AddMaskItem RemoveMaskItem Clear
            UpdateNode]])
        has(Mask, "Mask", "ToVector4")
        settable(mask, "Mask", "IsMaskingEnabled MainTex MainTexTiling MainTexOffset")
        """;

    /// <summary>
    /// The radar probed is a RadarCustomComponent, while its names are reported under
    /// RadarComponent. GameEntry.Photo is taken from the running game instead of being probed, so
    /// this piece needs a game that has started. Writing changeTime is tried separately with 1, and
    /// a refusal appears as "changeTime=". In the slider's has list, percent and speed need only be
    /// found, whereas filledImage and enableTween must also accept a value.
    /// </summary>
    const string Charts = """
        local radar = probe(RadarCustomComponent)
        has(radar, "RadarComponent", "Refresh AddValue Draw")
        settable(radar, "RadarComponent", [[autoInit ratioList drawBaseGraph drawConnectionLines vertexCount radius
            ignoreRadius innerLayerCount enableLayerColor innerLayerColors outerLineColor outerLineWidth innerLineColor
            innerLineWidth connectionLineColor connectionLineWidth ratioGraphOutlineColor ratioGraphOutlineWidth
            ratioGraphFillColor ratioLineFactorList customPointList ratioLineAngleOffsetList locationType]])
        local star = probe(SimpleStarCell)
        has(star, "SimpleStarCell", "SetState SetVisible")
        settable(star, "SimpleStarCell", "lightPart grayPart")
        local stars = probe(SimpleStarComponent)
        has(stars, "SimpleStarComponent", "UpdateView")
        settable(stars, "SimpleStarComponent", "cells")
        local digits = probe(ImageNumberEntityComponent)
        has(digits, "ImageNumberEntityComponent", "SetNumber value")
        settable(digits, "ImageNumberEntityComponent", "maxDigit gap initValue SpriteMaterial NumberSprites")
        settable(probe(ImageFillHelper), "ImageFillHelper", "min max fillAmount")
        local frames = probe(FrameSequenceComponent)
        has(frames, "FrameSequenceComponent", "Play Replay Pause Resume Stop Reset")
        settable(frames, "FrameSequenceComponent", [[autoPlay rootPath relativePath startNumber imageCount spriteList loop
            interval enableSetSize]])
        local slider = probe(SliderTween)
        has(slider, "SliderTween", [[InitProgress InitTweenProgress AddProgress PauseChange ResumeChange percent totalProgress
            progressToChange speed]])
        settable(slider, "SliderTween", "filledImage enableTween")
        if not pcall(function() slider.changeTime = 1 end) then has(slider, "SliderTween", "changeTime=") end
        settable_callback(slider, "SliderTween", "onHundredProgressOver onProgressUpdate")

        has(GameEntry.Photo, "PhotoComponent", [[EnsureBasicPermission HasBasicPermission GetImageFromGallery
            SaveImageToGallery OpenCamera CloseCamera]])
        local media = probe(MediaMB)
        has(media, "MediaMB", [[Play Pause Stop CloseVideo Rewind Seek GetCurrentTimeMs GetDurationMs OpenVideoFromFile
            OpenVideoFromHttpUrl AddListener RemoveListener MediaPlayer]])
        settable(media, "MediaMB", "Volume Muted Loop")
        has(probe(WebViewEx), "WebViewEx", "OnMessageReceived")
        """;

    /// <summary>
    /// Names that belong to a type and names that belong to its instance are asked separately:
    /// Instance and GameId on NimraSdkImpl_Android, the rest on the object that Instance returns.
    /// Fetching an instance runs bridge code, and that is why the test installs the platform player
    /// before this script starts. Methods such as Login or InitSDK appear only as names in the
    /// strings; the piece itself calls none of them. SDKModule is asked as a type, and New is one
    /// of the names that must resolve on it.
    /// </summary>
    const string Channels = """
        has(SDKModule, "SDKModule", "New IsSDKMode InitSDK InitAnalytics EnableLog SetUser SetName SetLevel SetServer TrackEvent")
        has(HvrUSDK.Instance, "HvrUSDK", [[InitSDK Login Logout CompletedRegistrationEvent LoginEvent StepCompletionEvent
            TutorialCompletionEvent LevelAchievedEvent onStart enableLog setHost setCustomEventHost setUser clearUser setLevel
            setName setServer trackEvent]])
        has(NimraSdkImpl_Android, "NimraSdkImpl_Android", "Instance GameId")
        has(NimraSdkImpl_Android.Instance, "NimraSdkImpl_Android", [[Init Login Logout CheckVersion ShowCustomerSupport
            GetUserId GetAccessToken GetAttributionId IsInitialized AttributionId UserId AccessToken IsQuickSignUp
            CurrentActivity]])
        has(KovashSdkImpl_Android.Instance, "KovashSdkImpl_Android", [[GetSdkInstance ShowLogin SetRoleData ShowFloatView
            ShowFloatViewForce HideFloatViewForce Recycle ShowDialog ShowNews CurrentActivity]])
        has(QuellmarkSdkImpl_Android.Instance, "QuellmarkSdkImpl_Android", [[Init OpenLogin RefreshUserInfo
            PostAccountBindGame OpenBindGameWebView LogOut GetUserAccessToken GetDeviceId SetGuestUpgradeCallback
            SetGameAccountId ShowWebViewButton GetPendingMigrationJson HasPendingMigration IsInitialized UserId IsGuest
            GameAccountId IsGameAccountLinked OldGuestUserId NewUserId IsWebViewButtonShown]])
        has(PushBehaviour.instance, "PushBehaviour", [[InitByKey AddLocalNotification AddLocalNotificationByDate
            RemoveLocalNotification RemoveAllLocalNotification]])
        """;

    /// <summary>
    /// The order of steps counts: the game must be up, then the player and the layout object must
    /// exist and the expected error must be allowed, and only then may the script run, since it
    /// touches all of them. The test returns the task from Scenario.Play so that the runner waits
    /// for the scenario and sees its failures.
    /// </summary>
    [Fact]
    public Task The_members_that_form_character_and_channel_scripts_use_resolve_from_a_script() => Scenario.Play(game =>
    {
        // The script reads GameEntry.Photo and PuppetModule.Instance from the live game, so
        // nothing is looked up until the login form is open.
        game.UntilOpen("LoginUI");

        // The bridges read the activity from the platform's player, which a desktop has not.
        Sdk.Peer.InstallPlayer();

        // A concrete layout component comes with a form's template; a script reaches it through its listed base.
        _ = new SceneObject("LayoutProbe", typeof(RectNode), typeof(VerticalHierarchyLayoutComponent));

        // An edge cover asked for its size before it has measured the canvas says so.
        game.AllowErrors("画布尺寸还未初始化完毕");
        // PuppetModule's names are read by reflection, so a new public instance member is checked
        // without being listed here. DeclaredOnly leaves out inherited members. The filter drops
        // constructors and special-name methods: a property X appears as X, get_X and set_X, and
        // only X remains. Distinct folds overloads into one, since a script finds them under a
        // single name. The names are joined with spaces because they go into a quoted Lua string,
        // which can't hold a line break.
        var puppets = string.Join(' ', typeof(PuppetModule).GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(member => member is not (ConstructorInfo or MethodInfo { IsSpecialName: true })).Select(member => member.Name).Distinct());
        // All pieces become one script with one scope, so a local of an earlier piece stays
        // visible in the later ones. A new local must therefore not reuse a name that later pieces
        // need, such as has, probe or a type's name. Neither has nor settable is defined in the
        // pieces, so ScriptLookups.Missing has to provide them. EventLookups adds generated
        // lookups for the two namespaces given.
        var missing = ScriptLookups.Missing(game, $"""
            {Probes}
            {Characters}
            has(PuppetModule.Instance, "PuppetModule", "{puppets}")
            {Lists}
            {Text}
            {Controls}
            {Layout}
            {Looks}
            {Charts}
            {Channels}
            {ScriptLookups.EventLookups(["Halvrin.Tavrune.Client.Game.Characters", "Halvrin.Tavrune.Client.Game.UI"])}
            """);
        // The text of missing names goes into the failure message, so a failed run shows what to
        // look for. An entry that ends in "=" means that a write was refused; the member itself
        // may well exist.
        Assert.True(missing == "", $"Not reachable: {missing}");
    });
}
