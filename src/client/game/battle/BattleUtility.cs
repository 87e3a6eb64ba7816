using Halvrin.Tavrune.Client.Game.Battle.Units;
using static Halvrin.Tavrune.Logic.Battle.BattleConstant.UpdateType;

namespace Halvrin.Tavrune.Client.Game.Battle;

/// <summary>Applies update records with the timing of their buff show, and places and sizes what is mounted on units.</summary>
public static class BattleUtility
{
    static readonly GameLog _logger = new(nameof(BattleUtility), true);

    /// <summary>
    /// A record that cannot be applied, as a server's may be, is passed over and the battle goes on without its stage: thrown
    /// in the middle of the batch, it stopped the playback for good.
    /// </summary>
    /// <returns>The seconds for which the buffs of the batch are shown.</returns>
    public static float UpdateBattleUnitData(List<BattleUpdateUnitPOD>? battleUnitPODs, BattleUpdatePoint updatePoint)
    {
        var raisedBuffs = new OrderedDictionary<int, int>();
        var longestShow = 0;
        foreach (var record in battleUnitPODs ?? [])
        {
            if (GameEntry.Data.Battle.GetBattleUnitData(record.ID) is not { } unit)
                continue;
            if (!BattleUnit.CanApply(record))
            {
                BattleModule.Instance?.GoOnWithoutStage(
                    $"An update of kind {record.Type} for the unit {record.ID} at {updatePoint} lacks what its kind needs",
                    SceneCannotGoOnEventArgs.CauseRecord);
                continue;
            }
            if (record.Type == REMOVE_BUFF)
                raisedBuffs.TryAdd(record.ID, 0);
            if (RaisedBuff(record, unit) is { } buffCid)
            {
                // Earlier buffs of the unit count even if they are not shown.
                var count = raisedBuffs[record.ID] = raisedBuffs.GetValueOrDefault(record.ID) + 1;
                if (IsBuffShowInQueue(buffCid))
                    longestShow = Math.Max(longestShow, count);
            }
            unit.BattleUnit.UpdateData(record, updatePoint);
        }

        var duration = CalcShowAddBuffDuration(longestShow);
        foreach (var (unitId, count) in raisedBuffs)
            BattleStartShowAddBuffEventArgs.Acquire().Fill(unitId, count, duration).FireNow();
        return duration;
    }

    public static bool IsBuffShowInQueue(int buffCid) =>
        CfgBuffTable.Instance.Require(buffCid)
            is { StartEffectID: not 0 } or { StartUIExtraEffect: not 0 } or { IsNeedText: true };

    public static float CalcShowAddBuffDuration(int buffCount) => MathF.Log(buffCount + 1);

    public static float GetMonsterEffectScale(
        int monsterCid, Transform? mountRootTrans, int mountPointCid, float relativeScale) =>
        GetMonsterEffectScale(monsterCid, mountRootTrans?.FindMountPoint(mountPointCid), relativeScale);

    /// <summary>The scale that gives an effect the monster's own effect size, whatever the scale of its mount point.</summary>
    public static float GetMonsterEffectScale(int monsterCid, Transform? mountPointTrans, float relativeScale)
    {
        var entityId = CfgMonsterTable.Instance.Require(monsterCid).EntityID;
        var ownScale = entityId == 0 ? 1 : (float)CfgElementEntityTable.Instance.Require(entityId).EffectScale;
        var pointScale = mountPointTrans?.WorldScale ?? Vector3.One;
        if (!Scalar.Near(pointScale.X, pointScale.Y) || !Scalar.Near(pointScale.X, pointScale.Z))
        {
            _logger.Warning(
                $"战斗特效挂载的父节点在xyz轴上的缩放比例不一致。Parent.Name: {mountPointTrans!.Parent?.Name}/{mountPointTrans.Name}");
        }
        return ownScale / pointScale.X * relativeScale;
    }

    /// <summary>Applies a batch, and returns how long to wait: its buff show and a pause, or 0 if it shows none.</summary>
    internal static float ApplyAndLinger(List<BattleUpdateUnitPOD>? records, BattleUpdatePoint updatePoint) =>
        UpdateBattleUnitData(records, updatePoint) is > 0 and var show ? show + Constant.Battle.WaitBuffTime : 0;

    /// <summary>The descendant that a row of the element point table names.</summary>
    internal static Transform? FindMountPoint(this Transform root, int mountPointCid) =>
        root.GetTransformInChildrenRecursive(CfgElementPointTable.Instance.Require(mountPointCid).PointName);

    internal static Transform RequireMountPoint(this Transform root, int mountPointCid) =>
        root.FindMountPoint(mountPointCid) ?? throw new KeyNotFoundException($"{root.Path} has no mount point {mountPointCid}.");

    static int? RaisedBuff(BattleUpdateUnitPOD record, BattleUnitData unit) =>
        record is { Type: UPDATE_BUFF, POD: BattleBuffUpdatePOD { Buff: var buff } }
        && (unit.FindBuff(buff.Cid)?.BuffStack ?? 0) < buff.Stack
            ? buff.Cid
            : null;
}
