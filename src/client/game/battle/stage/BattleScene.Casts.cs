/*
 * Carries out what casts ask for through events. Darkness tints the background and the enemies
 * until it is restored; a shake pushes the camera off its rest position and the UI effect points
 * the opposite way, until the stop event brings both back; a projectile event builds a holder with
 * a flight component. FindEffectPoints has to run before shakes and projectiles, since it finds
 * the objects they use. RemoveFlights takes away either the inactive projectiles or all of them.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Stage;

// What casts ask of the stage: darkness, shakes and projectiles.
public abstract partial class BattleScene
{
    readonly List<FlightSkillObjectComponent> _arrBattleSkillFlightEffectList = [];
    const float SHAKE_SCREEN_INTERVAL = 0.02f;

    readonly Jitter jitter = new(SHAKE_SCREEN_INTERVAL);

    SceneObject _skillRoot = null!;
    Transform m_UIEffectPointsTrans = null!;
    Vector3 m_UIEffectPointsInitPos;
    bool m_ShakingScreen;
    float m_ShakingAmplitude;

    static void Tint(BattleElementComponent enemy, bool isLit) =>
        enemy.Get<RendererDarkComponent>()?.ChangeColor(isLit ? Color.White : Color.Grey);

    void FindEffectPoints()
    {
        _skillRoot = StageNames.Require(StageNames.Projectiles);
        StageNames.Require(StageNames.UICanvas).Get<Canvas>()?.Camera = GameEntry.UICamera;
        m_UIEffectPointsTrans = StageNames.Require(StageNames.UIEffectPoints).Transform;

        // Local, since the canvas only moves to its new camera with the next layout, and again when the window is resized.
        m_UIEffectPointsInitPos = m_UIEffectPointsTrans.LocalPosition;
    }

    void OnBattleElementChangeDark(BattleElementChangeDarkEventArgs e)
    {
        _bgRoot.ChangeColor(Color.Grey);
        foreach (var enemy in _arrBattleUnitEnemyList)
        {
            var isTarget = e.SkillTargetList.Exists(hit => hit.UnitID == enemy.BattleUnitID);
            // A defender's cast lights the caster alone, and an attacker's lights its targets and
            // greys the other enemies. With any other troop type the targets are lit and the rest
            // keep their colour.
            if (e.CasterTroopType == Constant.BattleUnitTroopType.DEFEND)
                Tint(enemy, isLit: enemy.BattleUnitID == e.CasterUnitID);
            else if (isTarget || e.CasterTroopType == Constant.BattleUnitTroopType.ATTACK)
                Tint(enemy, isLit: isTarget);
        }
    }

    void OnBattleElementRestoreDark(BattleElementDarkRestoreEventArgs e)
    {
        _bgRoot.ChangeColor(Color.White);
        _arrBattleUnitEnemyList.ForEach(enemy => Tint(enemy, isLit: true));
    }

    void OnShakeScreen(BattleStartShakeScreenEventArgs e) => (m_ShakingScreen, m_ShakingAmplitude) = (true, e.Amplitude);

    void OnStopShakeScreen(BattleStopShakeScreenEventArgs e)
    {
        m_ShakingScreen = false;
        Displace(Vector3.Zero);
    }

    void UpdateShake()
    {
        if (jitter.Step(m_ShakingAmplitude) is { } offset)
            Displace(offset.WithZ(0));
    }

    void Displace(Vector3 offset)
    {
        // Both start from their rest positions, so offsets do not add up from step to step and a
        // zero offset restores them. The points have to be reset before the offset is subtracted.
        _battleCameraComponent.Transform.Position = _battleCameraInitPos + offset;
        m_UIEffectPointsTrans.LocalPosition = m_UIEffectPointsInitPos;
        m_UIEffectPointsTrans.Position -= offset;
    }

    void OnCreatSkillFlyObject(BattleCreateSkillFlyEffectEventArgs e)
    {
        var holder = new SceneObject("Battle-FlightSkillObject");
        new SceneObject("Point_Root").Transform.SetParent(holder.Transform, keepWorldPose: false);
        holder.Transform.SetParent(_skillRoot.Transform, keepWorldPose: false);
        var flight = holder.Add<FlightSkillObjectComponent>();
        // Listed before Initialize, which throws for an unknown unit: the flight then stays
        // inactive, and the next RemoveFlights takes it away.
        _arrBattleSkillFlightEffectList.Add(flight);
        flight.Initialize(e.CasterUnitID, e.SkillId, e.SkillActionID, e.SkillTargetPod);
    }

    void RemoveFlights(bool all)
    {
        // Runs backwards, so that a removal shifts only flights already visited.
        for (var i = _arrBattleSkillFlightEffectList.Count - 1; i >= 0; i--)
        {
            var flight = _arrBattleSkillFlightEffectList[i];
            if (flight.IsActive && !all)
                continue;
            _arrBattleSkillFlightEffectList.RemoveAt(i);
            flight.Clear();
            flight.SceneObject.Destroy();
        }
    }
}
