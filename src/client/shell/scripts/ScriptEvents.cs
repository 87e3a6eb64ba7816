using System.Reflection;
using Halvrin.Tavrune.Client.Game.Battle.MazeStage;
using Halvrin.Tavrune.Client.Game.Home.Events;
using Halvrin.Tavrune.Scripting.Binding;

namespace Halvrin.Tavrune.Client.Shell.Scripts;

/// <summary>
/// The game's events that the scripts may hear and raise. The others pass between the client's own parts, and scripts,
/// which are downloaded, have no business with them. Of most of these, the scripts reach only their surface below.
/// </summary>
static class ScriptEvents
{
    public static readonly Type[] Listed =
    [
        // Shell
        typeof(PreloadProgressEventArgs), typeof(ReceiveUrlEventArgs), typeof(UIBecameVisibleEventArgs),
        typeof(UIFreezeCompleteOnOpenEventArgs), typeof(LoadSceneStartEventArgs), typeof(LoadSceneExtResEndEventArgs),
        typeof(LoadSceneCustomPreloadEventArgs), typeof(LoginSucceedEventArgs), typeof(LoginFailedEventArgs),
        typeof(ExitAppEventArgs),

        // Scenes, state graphs, effects and input
        typeof(ChangeSceneEventArgs), typeof(AddAdditiveSceneSuccessEventArgs), typeof(RemoveAdditiveSceneSuccessEventArgs),
        typeof(SceneCannotGoOnEventArgs),
        typeof(RemoveNormalSceneSuccessEventArgs), typeof(MainCityMoveEventArgs), typeof(TownAreaTapGestureEventArgs),
        typeof(UserInputKeyEventArgs), typeof(LoadVisualScriptSuccessGameEventArgs), typeof(LoadVisualScriptFailureGameEventArgs),
        typeof(LoadVisualScriptUpdateGameEventArgs), typeof(LoadVisualScriptDependencyAssetGameEventArgs),
        typeof(EffectShowEventArgs), typeof(EffectBeforeStopEventArgs), typeof(EffectPlayEndEventArgs),

        // Maze and battle commands, and the maze stage
        typeof(MazeCommandEventArgs), typeof(BattleCommandEventArgs), typeof(MazeLoadSceneCompleteEventArgs),
        typeof(MazeStageNextDialogEventArgs), typeof(MazeStageShowBubbleEventArgs), typeof(MazeStageHideBubbleEventArgs),
        typeof(MazeAnimationCustomEventEventArgs),

        // Battle
        typeof(BattleLoadingResEventArgs), typeof(BattleLoadingResOverEventArgs), typeof(HideBattleUIContentEventArgs),
        typeof(ShowBattleUIContentEventArgs), typeof(BattleUnitInitUIPosEventArgs), typeof(BattleShowEndUIEventArgs),
        typeof(BattleStartFirstActionInRoundEventArgs), typeof(BattleEndRoundEventArgs), typeof(BattleTurnEndEventArgs),
        typeof(BattleShowPlotEventArgs), typeof(BattleRaidRoundReallyStartEventArgs), typeof(BattlePrepareCastSkillEventArgs),
        typeof(BattleStartCastSkillEventArgs), typeof(BattleShowDamageToLuaEventArgs), typeof(BattleUnitUpdateHpToLuaEventArgs),
        typeof(BattleUpdateSkillEnergyEventArgs), typeof(BattleUnitUpdateBuffEventArgs), typeof(BattleUnitRemoveBuffEventArgs),
        typeof(BattleStartShowAddBuffEventArgs), typeof(BattleChangeUnitSkillCDEventArgs), typeof(BattleChangeUnitStateEventArgs),
        typeof(BattleUnitDeadEventArgs), typeof(BattleBuffTriggeredEventArgs), typeof(BattleDamageStatisticsEventArgs),
        typeof(BattleImmuneToBuffNoticeEventArgs), typeof(BattleChangeUnitSpeedEventArgs), typeof(BattleUpdateUnitWeakInfoEventArgs),
        typeof(BattleUpdateUnitSkillEnergyCostEventArgs), typeof(BattleUpdateUnitSkillEnergyMaxEventArgs),
        typeof(BattleUpdateSkillEventArgs), typeof(BattleUnitMoveEventArgs), typeof(BattleGestureOnElementEventArgs),

        // Home
        typeof(HomelandCastleCreatedEventArgs), typeof(HomelandRoomCreatedEventArgs), typeof(HomelandEnterRoomEventArgs),
        typeof(HomelandQuitRoomEventArgs), typeof(HomelandSelectRoomEventArgs), typeof(HomelandReCreateRoomEventArgs),
        typeof(HomelandMoveCameraEndEventArgs), typeof(HomelandLookObjEventArgs), typeof(HomelandDragIngEventArgs),
        typeof(HomelandEditRoomEventArgs), typeof(HomelandQuitEditRoomEventArgs), typeof(HomelandStartDragEventArgs),
        typeof(HomelandOnDragEventArgs), typeof(HomelandEndDragEventArgs), typeof(HomelandCloseDragViewEventArgs),
        typeof(HomelandSetRoleVisibleEventArgs), typeof(HomelandDailyActionRecordEventArgs), typeof(HomelandTriggerDialogEventArgs),
        typeof(HomelandClickFunctionDecorationEventArgs), typeof(HomelandCollarChestEventArgs), typeof(HomelandPlayEndChestEventArgs),
        typeof(HomelandUpdatePlantEventArgs), typeof(HomelandHarvestEventArgs),

        // Characters
        typeof(LoadPuppetSuccessEventArgs), typeof(PuppetJumpToStateEventArgs), typeof(PuppetPlayActionEventArgs),
        typeof(PuppetPlayCVEventArgs), typeof(PuppetTouchedAreaEventArgs), typeof(PuppetFlickEventArgs), typeof(PuppetFlickOverEventArgs),

        // Widgets
        typeof(Game.UI.Buttons.ButtonTriggerEventArgs), typeof(Game.UI.Screens.GameScreenSizeChangeEventArgs),
    ];

    /// <summary>What the scripts make of most events: one, its id, its payload to read, <c>Fill</c> and <c>Clear</c>.</summary>
    const string Usual = "New EventId Id Fill Clear";

    /// <summary>
    /// The surfaces of the narrowed events, by area; each adds its payload, read-only unless named writable here. The
    /// listed events missing here keep every public member.
    /// </summary>
    static readonly Dictionary<Type, string> Surfaces = new()
    {
        // Shell: the login events are filled field by field, and a link may be rewritten on its way
        [typeof(PreloadProgressEventArgs)] = Usual,
        [typeof(ReceiveUrlEventArgs)] = $"{Usual} Url=",
        [typeof(UIBecameVisibleEventArgs)] = Usual,
        [typeof(UIFreezeCompleteOnOpenEventArgs)] = Usual,
        [typeof(LoadSceneStartEventArgs)] = Usual,
        [typeof(LoadSceneExtResEndEventArgs)] = Usual,
        [typeof(LoadSceneCustomPreloadEventArgs)] = Usual,
        [typeof(LoginSucceedEventArgs)] = "New EventId Id Clear ResponseData=",
        [typeof(LoginFailedEventArgs)] = "New EventId Id Clear ResponseCode= errorText=",
        [typeof(ExitAppEventArgs)] = Usual,

        // Scenes: the scripts only hear that one cannot go on
        [typeof(SceneCannotGoOnEventArgs)] = "EventId Id",

        // Commands: their ids are those of the commands' classes, published one by one
        [typeof(MazeCommandEventArgs)] = "Fill Clear ToLuaTable Id Command=",
        [typeof(BattleCommandEventArgs)] = "Fill Clear ToLuaTable Id",

        // The maze stage raises these, and only the scripts hear them
        [typeof(MazeLoadSceneCompleteEventArgs)] = "EventId Id Clear",
        [typeof(MazeStageNextDialogEventArgs)] = "EventId Id Clear",
        [typeof(MazeStageShowBubbleEventArgs)] = "EventId Id Fill Clear",
        [typeof(MazeStageHideBubbleEventArgs)] = "EventId Id Fill Clear",
        [typeof(MazeAnimationCustomEventEventArgs)] = "EventId Id Fill Clear",

        // Battle
        [typeof(BattleLoadingResEventArgs)] = Usual,
        [typeof(BattleLoadingResOverEventArgs)] = Usual,
        [typeof(HideBattleUIContentEventArgs)] = "EventId Id",
        [typeof(ShowBattleUIContentEventArgs)] = "EventId Id",
        [typeof(BattleUnitInitUIPosEventArgs)] = $"{Usual} ToDic ToLuaTable",
        [typeof(BattleShowEndUIEventArgs)] = $"{Usual} ToDic ToLuaTable",
        [typeof(BattleStartFirstActionInRoundEventArgs)] = Usual,
        [typeof(BattleEndRoundEventArgs)] = Usual,
        [typeof(BattleTurnEndEventArgs)] = Usual,
        [typeof(BattleShowPlotEventArgs)] = Usual,
        [typeof(BattleRaidRoundReallyStartEventArgs)] = Usual,
        [typeof(BattlePrepareCastSkillEventArgs)] = Usual,
        [typeof(BattleStartCastSkillEventArgs)] = Usual,
        [typeof(BattleShowDamageToLuaEventArgs)] = Usual,
        [typeof(BattleUnitUpdateHpToLuaEventArgs)] = Usual,
        [typeof(BattleUpdateSkillEnergyEventArgs)] = Usual,
        [typeof(BattleUnitUpdateBuffEventArgs)] = Usual,
        [typeof(BattleUnitRemoveBuffEventArgs)] = Usual,
        [typeof(BattleStartShowAddBuffEventArgs)] = Usual,
        [typeof(BattleChangeUnitSkillCDEventArgs)] = Usual,
        [typeof(BattleChangeUnitStateEventArgs)] = Usual,
        [typeof(BattleUnitDeadEventArgs)] = Usual,
        [typeof(BattleBuffTriggeredEventArgs)] = Usual,
        [typeof(BattleDamageStatisticsEventArgs)] = Usual,
        [typeof(BattleImmuneToBuffNoticeEventArgs)] = Usual,
        [typeof(BattleChangeUnitSpeedEventArgs)] = Usual,
        [typeof(BattleUpdateUnitWeakInfoEventArgs)] = Usual,
        [typeof(BattleUpdateUnitSkillEnergyCostEventArgs)] = Usual,
        [typeof(BattleUpdateUnitSkillEnergyMaxEventArgs)] = Usual,
        [typeof(BattleUpdateSkillEventArgs)] = Usual,
        [typeof(BattleUnitMoveEventArgs)] = Usual,
        [typeof(BattleGestureOnElementEventArgs)] = Usual,

        // Home: made, filled and raised by the scripts, never cleared by them; the camera's and a drag's judgement may be
        // changed by a handler before the next one hears it
        [typeof(HomelandCastleCreatedEventArgs)] = Home,
        [typeof(HomelandRoomCreatedEventArgs)] = Home,
        [typeof(HomelandEnterRoomEventArgs)] = Home,
        [typeof(HomelandQuitRoomEventArgs)] = Home,
        [typeof(HomelandSelectRoomEventArgs)] = Home,
        [typeof(HomelandReCreateRoomEventArgs)] = Home,
        [typeof(HomelandMoveCameraEndEventArgs)] = $"{Home} Position= Size= IsEnterRoom=",
        [typeof(HomelandLookObjEventArgs)] = $"{Home} Position= TargetSize=",
        [typeof(HomelandDragIngEventArgs)] = Home,
        [typeof(HomelandEditRoomEventArgs)] = "New EventId Id",
        [typeof(HomelandQuitEditRoomEventArgs)] = "New EventId Id",
        [typeof(HomelandStartDragEventArgs)] = Home,
        [typeof(HomelandOnDragEventArgs)] = $"{Home} IsCanSave=",
        [typeof(HomelandEndDragEventArgs)] = Home,
        [typeof(HomelandCloseDragViewEventArgs)] = "New EventId Id",
        [typeof(HomelandSetRoleVisibleEventArgs)] = Home,
        [typeof(HomelandDailyActionRecordEventArgs)] = Home,
        [typeof(HomelandTriggerDialogEventArgs)] = Home,
        [typeof(HomelandClickFunctionDecorationEventArgs)] = Home,
        [typeof(HomelandCollarChestEventArgs)] = Home,
        [typeof(HomelandPlayEndChestEventArgs)] = Home,
        [typeof(HomelandUpdatePlantEventArgs)] = Home,
        [typeof(HomelandHarvestEventArgs)] = "New EventId Id",

        // Characters
        [typeof(LoadPuppetSuccessEventArgs)] = Usual,
        [typeof(PuppetJumpToStateEventArgs)] = Usual,
        [typeof(PuppetPlayActionEventArgs)] = Usual,
        [typeof(PuppetPlayCVEventArgs)] = Usual,
        [typeof(PuppetTouchedAreaEventArgs)] = Usual,
        [typeof(PuppetFlickEventArgs)] = "New EventId Id Clear",
        [typeof(PuppetFlickOverEventArgs)] = "New EventId Id Clear",

        // Widgets
        [typeof(Game.UI.Buttons.ButtonTriggerEventArgs)] = Usual,
        [typeof(Game.UI.Screens.GameScreenSizeChangeEventArgs)] = "New EventId Id Clear",
    };

    const string Home = "New EventId Id Fill";

    /// <summary>The narrowed events, each with what the scripts reach of it.</summary>
    public static IEnumerable<(Type Type, ScriptSurface Surface)> Narrowed =>
        Surfaces.Select(entry => (entry.Key, ScriptSurface.Of(entry.Value).And(PayloadOf(entry.Key))));

    /// <summary>
    /// An event and the game's bases that it shares with its kind declare its payload and nothing else, so their
    /// properties and fields are the payload. A command event's base holds the command, which each names for itself.
    /// </summary>
    static IEnumerable<string> PayloadOf(Type type)
    {
        const BindingFlags Own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        for (var kind = type; kind.Assembly == type.Assembly && !IsCommandEvent(kind); kind = kind.BaseType!)
        {
            foreach (var member in kind.GetProperties(Own).Concat<MemberInfo>(kind.GetFields(Own)))
            {
                if (member.Name != nameof(GameEvent.Id))
                    yield return member.Name;
            }
        }
    }

    static bool IsCommandEvent(Type kind) => kind.IsGenericType && kind.GetGenericTypeDefinition() == typeof(CommandEventArgs<,>);
}
