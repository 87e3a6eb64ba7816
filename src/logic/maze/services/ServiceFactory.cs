/*
 * Turns the type numbers of service rows into new trigger and execution objects. ElementService
 * calls it while it is being built: once for the trigger, and once for each execution row. Both
 * lookups switch on the number cast to its enum, and a number without an arm ends in Unknown,
 * which gives null. ElementService accepts that null, either by having no trigger or by leaving
 * the execution out of its queue. Nothing is cached here, so services do not share these objects.
 */
using static Halvrin.Tavrune.Logic.Maze.ServiceActionExecutionType;

namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The catalogue of triggers and executions. An unknown number is logged and yields nothing.</summary>
public static class ServiceFactory
{
    static readonly LogicLogger _logger = new(nameof(ServiceFactory), true);

    /// <summary>
    /// A number at or below None gives null without a log entry, since a service may have no
    /// trigger; Execute does not look at it. A number above None without an arm is logged. The
    /// arguments go to the constructor, and ElementService calls Initialize on the result. The
    /// exact class matters: ElementService.Trigger compares types for equality, so an object of a
    /// derived class would not answer to the type of its base.
    /// </summary>
    public static BaseServiceTrigger? GetServiceTrigger(int type, string[] triggerArgs) => (ServiceTriggerType)type switch
    {
        <= ServiceTriggerType.None => null,
        ServiceTriggerType.Collision => new CollisionTrigger(triggerArgs),
        ServiceTriggerType.MoveCount => new MoveCountTrigger(triggerArgs),
        ServiceTriggerType.State => new StateTrigger(triggerArgs),
        ServiceTriggerType.CollisionCheck => new CollisionCheckTrigger(triggerArgs),
        _ => Unknown<BaseServiceTrigger>("not support Trigger : {0}", type),
    };

    /// <summary>
    /// There is no quiet arm as there is for triggers: a number that matches no arm is logged, and
    /// ElementService skips that row while the others still run. The object comes back unbound, so
    /// Initalize must tie it to its service and row before Execute. Each call needs a new one,
    /// because an execution is destroyed together with its service. A new kind of execution needs
    /// an arm here. OpenNearlyPathNodeExecution must stay qualified in its pattern, because the
    /// bare name is also that of the class.
    /// </summary>
    public static BaseServiceActionExecution? GetServiceActionExecution(int type) => (ServiceActionExecutionType)type switch
    {
        StartDialogue => new StartDialogueExecution(),
        Notice => new NoticeExecution(),
        ElementDead => new ElementDeadExecution(),
        CurrPathNodeElementDead => new CurrPathNodeElementDeadExecution(),
        ServiceActionExecutionType.Fight => new FightExecution(),
        OpenSelect => new OpenSelectExecution(),
        Gather => new GatherExecution(),
        GetDrop => new GetDropExecution(),
        RemoveItem => new RemoveItemExecution(),
        ReplaceElement => new ReplaceElementExecution(),
        ResetElement => new ResetElementExecution(),
        MazeSettlement => new MazeSettlementExecution(),
        RecordEvent => new RecordEventExecution(),
        OpenShop => new OpenShopExecution(),
        ChangeExecutionCounts => new ChangeExecutionCountsExecution(),
        ChangePlayerParams => new ChangePlayerParamsExecution(),
        SetPlayerParams => new SetPlayerParamsExecution(),
        CardGame => new StartCardGameExecution(),
        AddBuff => new AddBuffExecution(),
        ClearItem => new ClearItemExecution(),
        StartJudge => new StartJudgeExecution(),
        Turntable => new StartTurnTableExecution(),
        WISH => new WishExecution(),
        CHOOSE_WEATHER => new ChooseWeatherExecution(),
        CHANGE_WEATHER => new ChangeWeatherExecution(),
        CUSTOM_TARGET_EVENT => new CustomTargetEventExecution(),
        OPEN_SUBMIT_ITEM => new OpenSubmitItemExecution(),
        SetTaskProgress => new SetTaskProgressExecution(),
        TransportNearlyPathNode => new TransportNearlyPathNodeExecution(),
        CompletePathNode => new CompletePathNodeExecution(),
        ChangeTroopHp => new ChangeTroopHpExecution(),
        Weak => new WeakExecution(),
        MazeTask => new MazeTaskExecution(),
        UpdateMazeTask => new UpdateMazeTaskExecution(),
        ReviveDoll => new ReviveDollExecution(),
        OpenPathNode => new OpenPathNodeExecution(),
        Transport => new TransportExecution(),
        ChangeTroopSkillEnergy => new ChangeTroopSkillEnergyExecution(),
        DoElementAction => new DoElementActionExecution(),
        ReviveAllDoll => new ReviveAllDollExecution(),
        MoveToDollPrevPathNode => new MoveToDollPrevPathNodeExecution(),
        RangeAreaService => new RangeAreaServiceExecution(),
        DropRune => new DropRuneExecution(),
        RemoveRune => new RemoveRuneExecution(),
        OpenChooseRune => new OpenChooseRuneExecution(),
        OpenStrengthRune => new OpenStrengthRuneExecution(),
        EffectRune => new EffectRuneExecution(),
        EvolutionRune => new EvolutionRuneExecution(),
        SplitRune => new SplitRuneExecution(),
        ReplaceRune => new ReplaceRuneExecution(),
        OpenRuneShop => new OpenRuneShopExecution(),
        ScreenSwitch => new ScreenSwitchExecution(),
        ChangePlayerCamera => new ChangePlayerCameraExecution(),
        TriggerGuide => new TriggerGuideExecution(),
        ChangePathNodeEffect => new ChangePathNodeEffectExecution(),
        ChangeEnergy => new ChangeEnergyExecution(),
        SAVE => new SaveExecution(),
        ServiceActionExecutionType.OpenNearlyPathNodeExecution => new OpenNearlyPathNodeExecution(),
        ElementIntroduce => new ElementIntroduceExecution(),
        OpenQTE => new OpenQTEExecution(),
        OpenClock => new OpenClockExecution(),
        MiniMapSwitch => new MiniMapSwitchExecution(),
        AddExploreScore => new AddExploreScoreExecution(),
        SetAbyssDifficulty => new SetAbyssDifficultyExecution(),
        SetMonsterGrade => new SetMonsterGradeExecution(),
        ChangeTempHeroSoul => new ChangeTempHeroSoulExecution(),
        AreaTransport => new AreaTransportExecution(),
        OpenRandomPathNode => new OpenRandomPathNodeExecution(),
        OpenMazeStage => new OpenMazeStageExecution(),
        CloseMazeStage => new CloseMazeStageExecution(),
        ShowMazeStageAnimation => new ShowMazeStageAnimationExecution(),
        ChangeMazeLevelRes => new ChangeMazeLevelResExecution(),
        ReMakeRune => new ReMakeRuneExecution(),
        ChangeFightTeam => new ChangeFightTeamExecution(),
        AddDoll => new AddDollExecution(),
        AddDollExp => new AddDollExpExecution(),
        AddDollPability => new AddDollPabilityExecution(),
        AddDollSkillStrength => new AddDollSkillStrengthExecution(),
        OpenCountdown => new OpenCountdownExecution(),
        CloseCountdown => new CloseCountdownExecution(),
        ChangeDollFormation => new ChangeDollFormationExecution(),
        ReviveDeadDoll => new ReviveDeadDollExecution(),
        TransportNearlyElement => new TransportNearlyElementExecution(),
        ReplaceElementByParam => new ReplaceElementByMazeParamExecution(),
        SetPlayerParamsByElement => new SetPlayerParamsByElementExecution(),
        ReplacePathNodeElement => new ReplacePathNodeElementExecution(),
        ReplaceRelativePathNodeElement => new ReplaceRelativePathNodeElementExecution(),
        NotifyExitMaze => new NotifyExitMazeExecution(),
        _ => Unknown<BaseServiceActionExecution>("not support Execution : {0}", type),
    };

    /// <summary>
    /// The type argument lets both switches use this as their last arm, and the class constraint
    /// allows the null. The complaint needs the {0} placeholder, or the number would be missing
    /// from the log.
    /// </summary>
    static T? Unknown<T>(string complaint, int type) where T : class
    {
        // Logged and not thrown, because an exception here would break off the constructor of
        // ElementService and lose its other executions too.
        _logger.Error(complaint, type);
        return null;
    }
}
