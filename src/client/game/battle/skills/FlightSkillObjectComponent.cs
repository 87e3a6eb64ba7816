/*
 * Moves a projectile from a caster to an end point that is fixed at launch. Initialize works out
 * both ends, places the object and runs TakeOff now or after a delay; TakeOff attaches the effect
 * and lets OnUpdate move the object, until Arrive stops the effect and plays the arrival one.
 * _isUsed covers the wait as well as the flight, _isFlying just the flight. Clear has to run
 * before the object is destroyed, or a waiting TakeOff stays scheduled.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Skills;

/// <summary>Carries a cast's flying effect in a straight line from the caster to one target.</summary>
public sealed class FlightSkillObjectComponent : Component
{
    /// <summary>The value of <c>FlyEffectStarPointType</c> which, despite that name, puts the end point on the target.</summary>
    const int EndsOnTarget = 1;

    int _skillActionID;
    int _casterID;
    BattleSkillHitPOD _targetPod = null!;
    uint _effectInstanceID;
    Vector3 _startPoint;
    Vector3 _endPoint;
    float _totalTime;
    float _currentTime;
    bool _isFlying;
    bool _isUsed;
    CfgSkillActionData _cfgSkillActionData = null!;

    /// <summary>False once it has arrived, after which the stage destroys it.</summary>
    [Transient]
    public bool IsActive => _isUsed;

    static int EffectLayer => Constant.Layer.battleEffectLayerID;

    public void Initialize(int casterID, int skillId, int skillActionID, BattleSkillHitPOD targetPod)
    {
        (_skillActionID, _casterID, _targetPod) = (skillActionID, casterID, targetPod);
        var action = _cfgSkillActionData = CfgSkillActionTable.Instance.Require(_skillActionID);
        var (caster, target) = (TransformOf(_casterID), TransformOf(_targetPod.UnitID));
        var endRoot = action.FlyEffectStarPointType == EndsOnTarget ? target : World.Find(StageNames.EffectPoint)?.Transform;
        _startPoint = (PointUnder(caster, action.FlyEffectStarPoint) ?? caster).Position;
        // Falls back to the target's own position when the row names no mount point, or when the
        // chosen root or the point under it is not found.
        _endPoint = (PointUnder(endRoot, action.FlyEffectEndPoint) ?? target).Position;
        (_totalTime, _currentTime) = ((float)action.FlyEffectTime, 0);
        Transform.Position = _startPoint;
        Transform.LookAt(_endPoint with { Z = _startPoint.Z }, -Vectors.Forward);
        // Set before any delay, so that the stage's sweep of inactive flights does not destroy one
        // that is still waiting to take off.
        _isUsed = true;

        if (action.FlyEffectDelayTime > 0)
            ModuleTimer.AddTimeDelayCall(BattleModule.Current, (float)action.FlyEffectDelayTime, TakeOff);
        else
            TakeOff();
    }

    /// <summary>Cancels a start that is still to come.</summary>
    public void Clear()
    {
        if (BattleModule.Instance is { } module)
            ModuleTimer.DeleteDelayCall(module, TakeOff);
    }

    public int GetBattleUISortingOrder() =>
        (GameEntry.UI.GetUIGroup(Constant.UILayer.DefaultUI)?.Depth ?? 0) * Constant.UI.DepthBetweenGroup;

    protected override void OnUpdate()
    {
        if (!_isFlying)
            return;
        // Arrival is checked before moving, so the object is at its end point for one update
        // before it arrives. With a _totalTime of 0.5 and updates of 0.2 the fractions are 0.4,
        // 0.8 and 1, and the fourth update arrives. A time of 0 arrives at once, before the
        // division.
        if (_currentTime >= _totalTime)
        {
            Arrive();
            return;
        }
        _currentTime += Time.Delta;
        Transform.Position = Vector3.Lerp(_startPoint, _endPoint, Math.Min(_currentTime / _totalTime, 1));
    }

    static Transform TransformOf(int unitId) =>
        GameEntry.Data.Battle.GetBattleUnitData(unitId)?.BattleUnitObject.Transform
        ?? throw new KeyNotFoundException($"The fight has no unit {unitId}.");

    static Transform? PointUnder(Transform? root, int pointCid) => pointCid > 0 ? root?.FindMountPoint(pointCid) : null;

    void TakeOff()
    {
        _effectInstanceID = BattleModule.PlayMountPointEffect(
            _cfgSkillActionData.FlyEffectID, Constant.MountPoint.PointRoot, 0, SceneObject, layer: EffectLayer);
        _isFlying = true;
    }

    void Arrive()
    {
        BattleModule.StopEffect(_effectInstanceID);
        (_effectInstanceID, _isFlying, _isUsed) = (0, false, false);
        if (_cfgSkillActionData.FlyArriveEffectID > 0)
            BattleModule.PlayNormalEffect(_cfgSkillActionData.FlyArriveEffectID, _endPoint, layer: EffectLayer);
    }
}
