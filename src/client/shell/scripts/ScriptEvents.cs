namespace Halvrin.Tavrune.Client.Shell.Scripts;

/// <summary>
/// The battle, home and character events that the scripts may hear and raise. The others of those areas pass between
/// the client's own parts, and scripts, which are downloaded, have no business with them.
/// </summary>
static class ScriptEvents
{
    public static readonly Type[] Listed =
    [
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
    ];

    /// <summary>Shell events that pass only between the shell, the forms and the scenes.</summary>
    static readonly Type[] ShellOnly =
        [typeof(FullScreenUIChangeEventArgs), typeof(UIStartCloseEventArgs), typeof(Splash.LoadProgressEventArgs)];

    /// <summary>Where an event is exposed only when it is listed.</summary>
    static readonly string[] ListedAreas =
        [typeof(BattleStartEventArgs).Namespace!, typeof(HomelandTestEventArgs).Namespace!, typeof(PuppetFlickEventArgs).Namespace!];

    public static bool IsForScripts(Type type) =>
        !type.IsAssignableTo(typeof(GameEvent))
        || (!ListedAreas.Contains(type.Namespace) || Listed.Contains(type)) && !ShellOnly.Contains(type);
}
