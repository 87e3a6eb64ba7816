using Halvrin.Tavrune.Client.Game.Battle.MazeStage;

namespace Halvrin.Tavrune.Client.Shell.Scripts;

/// <summary>
/// The game's events that the scripts may hear and raise. The others pass between the client's own parts, and scripts,
/// which are downloaded, have no business with them.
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
}
