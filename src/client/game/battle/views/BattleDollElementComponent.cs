namespace Halvrin.Tavrune.Client.Game.Battle.Views;

/// <summary>Shows a hero as a card: a frame around a masked figure. It turns grey where an enemy would vanish.</summary>
public class BattleDollElementComponent : BattleElementComponent
{
    public static readonly Vector3 HeadInitPosition = new(0, -6, 0);

    const int CardGraph = 1003;
    const int CardSelectableEffect = 9005018;
    const float RiseSeconds = 0.3f;
    const float FigureLift = 1.5f;

    /// <summary>Below this squared length the figure's place has not been recorded.</summary>
    const float NoPlaceYet = 1e-10f;
    const int ActingSortingOrder = 5;
    const int Blinks = 3;
    const int FramesReportedAfterClip = 10;
    const string TurnMark = "Turn";

    static readonly Rect m_maskRect = new(-1.3f, -1.7f, 2.6f, 6);
    static readonly Rect m_castMaskRect = new(-5.2f, -16.7f, 10.4f, 36);
    static readonly string[] HiddenParts = ["Image_Front", "Image_Back", "Image_Head_BgBack"];

    ClipPlayer? m_Animation;
    Tween? rise;
    int m_StopUpdateMoveFrame;
    bool m_IsMyTurn;

    /// <summary>The figure's place in the card as raised at load; zero until then.</summary>
    Vector3 m_skeletonLocalPosition;

    [Transient]
    public bool IsMyTurn => m_IsMyTurn;

    public override void Show()
    {
        BattleUnitData.IsActived = true;
        EntityRoot.Active = true;
        InitStateMachine(CardGraph);
        PlayAllBuffLoopEffects();
        BattleUnitCreatedEventArgs.Acquire().Fill(BattleUnit).Fire(this);
        if (BattleUnitData.IsDead)
            ApplyDeadGray();
        rise = Rise(SceneObject, "battle_unit_init" + SceneObject.InstanceId, DispatchMoveEvent);
        DispatchMoveEvent();
    }

    public override void Flash()
    {
        var flash = SceneObject.GetInDescendants<FlashComponent>() ?? throw new KeyNotFoundException($"{Name} cannot flash.");
        IsFlashing = true;
        flash.Play(Blinks, () => IsFlashing = false);
    }

    public void ApplyDeadGray() => Figure?.GetOrAdd<RendererDarkComponent>().ChangeColor(Color.Grey);

    /// <summary>Lifts a card or a placeholder into its slot from below the screen.</summary>
    internal static Tween Rise(SceneObject holder, string key, Action moved)
    {
        holder.Transform.LocalPosition = HeadInitPosition;
        return Tween.Start(holder, key, HeadInitPosition, Vector3.Zero, RiseSeconds, Step, moved, Easing.ExponentialOut);

        void Step(Tween<Vector3> tween)
        {
            holder.Transform.LocalPosition = tween.Value;
            moved();
        }
    }

    protected override void CommonInitAfterShow(SceneObject entity)
    {
        m_Animation = entity.Get<ClipPlayer>();
        foreach (var name in HiddenParts)
        {
            var part = entity.Transform.Find(name) ?? throw new KeyNotFoundException($"{entity.Name} has no {name}.");
            part.SceneObject.Active = false;
        }
        ApplyMaskRect(m_maskRect);
        if (SkeletalPlayer is not { } figure)
            return;
        if (m_skeletonLocalPosition.LengthSquared() < NoPlaceYet)
            m_skeletonLocalPosition = figure.Transform.LocalPosition;
        m_skeletonLocalPosition += Vectors.Up * FigureLift;
        figure.Transform.LocalPosition = m_skeletonLocalPosition;
    }

    protected override void AddEventListeners()
    {
        base.AddEventListeners();
        subscriptions.Add<BattleStartCastSkillEventArgs>(OnStartCastSkill);
        subscriptions.Add<BattleEndCastSkillEventArgs>(OnEndCastSkill);
        subscriptions.AddCommand<BattleTurnCommand>(OnBattleTurnCommand);
        subscriptions.AddCommand<BattleChooseSkillCommand>(OnBattleChooseSkillCommand);
    }

    protected override void OnBattleUnitDead()
    {
        base.OnBattleUnitDead();
        ApplyDeadGray();
    }

    protected override int GetBuffEffectCid(int effectCid, int uiEffectCid) => uiEffectCid != 0 ? uiEffectCid : effectCid;

    protected override uint PlaySelectableEffect() =>
        PlayMountPointEffect(CardSelectableEffect, Constant.MountPoint.Point_FrontHit, 0);

    protected override void ChangeBrightnessByStatus(int status) { }

    protected virtual void OnMyTurnStarted()
    {
        SortSlot(ActingSortingOrder);
    }

    protected virtual void OnMyTurnEnded()
    {
        SortSlot(0);
    }

    // The card whose turn it is is ringed, as its plate is in the form's list: from the moment the hero waits for the
    // player's choice, through the blows it then strikes, until another unit is chosen for or moves. The ring stands
    // outside the frame, where the figure's mask would cut it away, so the mask leaves it alone.
    void MarkTurn(bool isMarked)
    {
        if (Figure?.Transform.Find(TurnMark)?.SceneObject is not { } mark)
            return;
        mark.Active = isMarked;
        if (isMarked)
            Figure.Transform.Find(nameof(Mask))?.SceneObject.Get<Mask>()?.RemoveMaskItem(mark);
    }

    protected override void OnLateUpdate()
    {
        if (IsDisposed)
            return;
        if (m_Animation is { IsPlaying: true })
            m_StopUpdateMoveFrame = FramesReportedAfterClip;
        else if (m_StopUpdateMoveFrame > 0)
            m_StopUpdateMoveFrame--;
        else
            return;
        DispatchMoveEvent();
    }

    private protected override void StopTween()
    {
        base.StopTween();
        rise?.Stop();
    }

    void OnStartCastSkill(BattleStartCastSkillEventArgs e)
    {
        if (e.BattleUnitID == BattleUnitID)
            ApplyMaskRect(m_castMaskRect);
    }

    void OnEndCastSkill(BattleEndCastSkillEventArgs e)
    {
        if (e.UnitId == BattleUnitID)
            ApplyMaskRect(m_maskRect);
    }

    // The battle form offers the skills; the card only glows, since the choice is its turn as the player sees it.
    void OnBattleChooseSkillCommand(BattleChooseSkillCommand command) => MarkTurn(command.MoverID == BattleUnitID);

    void OnBattleTurnCommand(BattleTurnCommand command)
    {
        MarkTurn(command.MoverID == BattleUnitID);
        if (m_IsMyTurn == (command.MoverID == BattleUnitID))
            return;
        m_IsMyTurn = !m_IsMyTurn;
        if (m_IsMyTurn)
            OnMyTurnStarted();
        else
            OnMyTurnEnded();
    }

    void SortSlot(int order) =>
        StageNames.Require(StageNames.HeroPoint(BattleUnitData.BattleUnitPos)).GetOrAdd<SortingGroup>().SortingOrder = order;

    void ApplyMaskRect(Rect rect)
    {
        if (Figure?.Transform.Find(nameof(Mask))?.SceneObject is not { } holder)
            return;
        if (holder.Get<Mask>() is { } mask)
        {
            mask.SetMaskRect(rect);
            mask.FlagForRefresh();
        }
        holder.Active = true;
    }
}
