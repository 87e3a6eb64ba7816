/*
 * Shows a unit's buffs as effects, sounds and skins. The event handlers update the unit's data at
 * once but queue the display, and the queue stands still until OnStartShowBuff starts its clock.
 * UpdateBuffShow, reached from OnUpdate, then shows the changes one by one, spaced over the given
 * duration. Looping effects are kept by buff id so that a removal can stop the right one. The skin
 * is worked out from the data as it stands, not from the queued change.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Views;

public partial class BattleElementComponent
{
    const int SoundingBuffType = 200;
    const int SoundingBuffEndSound = 1001901;

    /// <summary>
    /// Removals share the queue with additions so that they play in the order they came: a buff
    /// gained and lost before its display starts its loop and then has it stopped.
    /// </summary>
    readonly Queue<(int BuffId, BuffChange Change)> m_BuffEffectQueue = [];

    /// <summary>The looping effect of each buff that has one playing.</summary>
    readonly Dictionary<int, uint> m_BuffEffectPlayIDs = [];

    /// <summary>Skin changes still to come, which a disposal cancels.</summary>
    readonly List<Action> m_ToChangeSkinFuncs = [];

    /// <summary>When the last change was shown; null while the queue is not running.</summary>
    float? m_StartPlayBuffTime;
    float m_PlayBuffEffectInterval;

    enum BuffChange { Added, Renewed, Stacked, Removed }

    /// <summary>
    /// Halts the display without emptying the queue; what is left waits for the next
    /// OnStartShowBuff.
    /// </summary>
    public void EndPlayAddBuff() => (m_StartPlayBuffTime, m_PlayBuffEffectInterval) = (null, 0);

    /// <summary>
    /// Picks between a buff's two effect ids, and a result of 0 means no effect. The card overrides
    /// this to prefer the second.
    /// </summary>
    protected virtual int GetBuffEffectCid(int effectCid, int uiEffectCid) => effectCid;

    protected void PlayAllBuffLoopEffects()
    {
        foreach (var buff in BattleUnitData.Buffs)
            PlayBuffLoopEffect(CfgBuffTable.Instance.Require(buff.BuffId));
    }

    void OnUpdateBuff(BattleUnitUpdateBuffEventArgs e)
    {
        var buff = e.UnitAddBuffData;
        if (e.BattleUnitID != BattleUnitID || !BattleUnitData.UpdateBuffData(buff))
            return;
        // IsAdd is tested first, so a new buff that also brings stacks counts as Added.
        var change = buff.IsAdd ? BuffChange.Added : buff.AddStack > 0 ? BuffChange.Stacked : BuffChange.Renewed;
        m_BuffEffectQueue.Enqueue((buff.BuffId, change));
    }

    void OnRemoveBuff(BattleUnitRemoveBuffEventArgs e)
    {
        if (e.BattleUnitID != BattleUnitID)
            return;
        BattleUnitData.RemoveBuffData(e.BuffCid);
        m_BuffEffectQueue.Enqueue((e.BuffCid, BuffChange.Removed));
        if (CfgBuffTable.Instance.Require(e.BuffCid).Type == SoundingBuffType)
            GameEntry.Sound.PlaySound(SoundingBuffEndSound, Constant.SoundGroup.ENVIRONMENT);
    }

    void OnStartShowBuff(BattleStartShowAddBuffEventArgs e)
    {
        if (e.UnitId != BattleUnitID)
            return;
        m_PlayBuffEffectInterval = e.BuffCount == 0 ? 0 : e.AnimDuration / e.BuffCount;
        // A BuffCount of 4 over 1 second gives an interval of 0.25. Setting the clock back by one
        // interval makes the first change due as soon as game time moves on, not 0.25 seconds
        // later.
        m_StartPlayBuffTime = Time.Game - m_PlayBuffEffectInterval;
    }

    void OnChangeUnitStatus(BattleChangeUnitStateEventArgs e)
    {
        if (e.UnitID != BattleUnitID || e.Status != BattleConstant.Status.PLAY_DEAD)
            return;
        if (e.IsAdd)
            StopAllBuffLoopEffects();
        else
            PlayAllBuffLoopEffects();
    }

    void OnEffectPlayEnd(EffectPlayEndEventArgs e)
    {
        foreach (var (buffId, playId) in m_BuffEffectPlayIDs)
        {
            // Dictionary in current .NET allows removal during its own enumeration; adding an
            // entry here would make the next step throw.
            if (playId == e.EffectPlayID)
                m_BuffEffectPlayIDs.Remove(buffId);
        }
    }

    void UpdateBuffShow()
    {
        // While the clock is null the comparison is false, so its negation returns. Turned round
        // into <= it would be false for null as well, and the queue would run before it was
        // started.
        if (!(Time.Game > m_StartPlayBuffTime + m_PlayBuffEffectInterval) || !m_BuffEffectQueue.TryDequeue(out var next))
            return;
        PlayBuffEffect(CfgBuffTable.Instance.Require(next.BuffId), next.Change);
        if (m_BuffEffectQueue.Count == 0)
            EndPlayAddBuff();
    }

    void PlayBuffEffect(CfgBuffData buff, BuffChange change)
    {
        if (change == BuffChange.Removed)
        {
            PlayRemoveBuff(buff);
            return;
        }
        if (change != BuffChange.Renewed)
            PlayAddBuff(buff);
        // Only a buff shown in the queue uses up an interval; after another one, the next change
        // follows on the next update. The clock advances by the interval, not to the present, so
        // late frames do not add up.
        if (BattleUtility.IsBuffShowInQueue(buff.Id))
            m_StartPlayBuffTime += m_PlayBuffEffectInterval;
    }

    void PlayAddBuff(CfgBuffData buff)
    {
        if (GetBuffEffectCid(buff.StartEffectID, buff.StartUIExtraEffect) is not 0 and var effect)
            PlayMountPointEffect(effect, buff.StartEffectPoint, 0);
        PlayBuffLoopEffect(buff);
        if (buff.BuffSound != 0)
        {
            BattleModule.After(
                (float)buff.BuffSoundDelayTime, () => GameEntry.Sound.PlaySound(buff.BuffSound, Constant.SoundGroup.ENVIRONMENT));
        }
    }

    void PlayBuffLoopEffect(CfgBuffData buff)
    {
        var effect = GetBuffEffectCid(buff.RemainEffectID, buff.RemainUIExtraEffect);
        var delay = (float)buff.RemainEffectDelayTime;
        // A loop already playing is left alone, so a further stack or a repeated
        // PlayAllBuffLoopEffects does not double it.
        if (effect != 0 && !m_BuffEffectPlayIDs.ContainsKey(buff.Id))
            m_BuffEffectPlayIDs[buff.Id] = PlayMountPointEffect(effect, buff.RemainEffectPoint, delay);
        RefreshBuffSkin();
    }

    void PlayRemoveBuff(CfgBuffData buff)
    {
        if (m_BuffEffectPlayIDs.Remove(buff.Id, out var playId))
            BattleModule.StopEffect(playId);
        if (GetBuffEffectCid(buff.BuffEndEffectID, buff.BuffEndUIExtraEffect) is not 0 and var effect)
            PlayMountPointEffect(effect, buff.BuffEndEffectPoint, 0);
        // OnRemoveBuff has already taken the buff out of the data, so this finds the next skin or
        // the default.
        RefreshBuffSkin();
    }

    void StopAllBuffLoopEffects()
    {
        foreach (var playId in m_BuffEffectPlayIDs.Values)
            BattleModule.StopEffect(playId);
        m_BuffEffectPlayIDs.Clear();
    }

    void ClearBuffShow()
    {
        m_BuffEffectQueue.Clear();
        StopAllBuffLoopEffects();
    }

    /// <summary>The unit wears the skin of its first buff that has one.</summary>
    void RefreshBuffSkin()
    {
        var giver = BattleUnitData.Buffs.Select(buff => CfgBuffTable.Instance.Require(buff.BuffId))
            .FirstOrDefault(buff => buff.Skin != "");
        ChangeSkin(giver?.Skin, (float)(giver?.ChangeSkinDelay ?? 0));
    }

    void ChangeSkin(string? name, float delay)
    {
        if (BattleModule.Instance is not { } module)
            return;
        Action change = null!;
        change = () =>
        {
            m_ToChangeSkinFuncs.Remove(change);
            if (IsDisposed || SkeletalPlayer is not { Skeleton: { } skeleton } player)
                return;
            skeleton.SetSkin(name ?? SkeletonData.DefaultSkinName);
            // The setup pose brings in the new skin's attachments; advancing by 0 then applies the
            // current animation again without moving time on.
            skeleton.SetToSetupPose();
            player.Advance(0);
        };
        m_ToChangeSkinFuncs.Add(change);
        ModuleTimer.AddTimeDelayCall(module, delay, change);
    }

    void CancelSkinChanges()
    {
        // The timer is given the same delegate that was scheduled, which is why the list holds the
        // actions themselves.
        if (BattleModule.Instance is { } module)
            m_ToChangeSkinFuncs.ForEach(change => ModuleTimer.DeleteDelayCall(module, change));
        m_ToChangeSkinFuncs.Clear();
    }
}
