/*
 * Moves the unit by a frame-driven shake or by a tween. UpdateShake and MoveToPos both place it
 * through PlaceAt, which follows each step with a move event, and Slide keeps one tween at a time
 * in m_Tween.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Views;

public partial class BattleElementComponent
{
    const float SHAKE_INTERVAL = 0.02f;
    const float SHAKE_RATIO = 3;
    const float ShakeSeconds = 0.5f;
    const float MoveSeconds = 0.1f;

    /// <summary>In a move event, in place of the column that a placeholder has.</summary>
    const int NoColumn = -1;

    readonly Jitter jitter = new(SHAKE_INTERVAL);

    Tween? m_Tween;

    [Transient]
    public bool IsShaking { get; private set; }

    [Transient]
    public bool IsMoving { get; private set; }

    [Transient]
    public bool IsFlashing { get; protected set; }

    public virtual void Flash() { }

    /// <summary>The shake ends at the origin, wherever the unit stood before.</summary>
    public void StartShake()
    {
        IsShaking = true;
        BattleModule.After(ShakeSeconds, () =>
        {
            Freeze();
            Transform.LocalPosition = Vector3.Zero;
        });
    }

    public void MoveToPos(float posX, float posY)
    {
        (IsShaking, IsMoving) = (false, true);
        // The shake has just been switched off, since it would write the same position as the
        // tween.
        var from = Transform.LocalPosition;
        Slide(Tween.Start(
            SceneObject, "game_object_move" + SceneObject.InstanceId, from, new Vector3(posX, posY, from.Z), MoveSeconds,
            tween => PlaceAt(tween.Value), () => IsMoving = false));
    }

    /// <summary>
    /// Clears the flags alone; a running tween is not stopped.
    /// </summary>
    public void Freeze() => (IsShaking, IsMoving) = (false, false);

    /// <summary>Tells the scripts where the unit is, so that its bars can follow.</summary>
    protected void DispatchMoveEvent()
    {
        // The arms go from the outside in, so the message names the first link that is missing. It
        // is logged, not thrown, and the move itself stands.
        var fault = BattleModule.Instance switch
        {
            null => "BattleModule.Handle is null",
            { BattleScene: null } => "BattleModule.Handle.BattleScene is null",
            { BattleScene.BattleCamera: null } => "BattleModule.Handle.BattleScene.BattleCamera is null",
            { BattleScene.BattleCamera.IsDestroyed: true } => "BattleModule.Handle.BattleScene.BattleCamera is destroyed",
            _ => null,
        };
        if (fault is not null)
        {
            EngineLog.Error(fault);
            return;
        }
        var camera = BattleModule.Current.BattleScene!.BattleCamera!.Transform;
        BattleUnitMoveEventArgs.Acquire().Fill(BattleUnitID, NoColumn, Transform.Position, camera.Position).FireNow();
    }

    /// <summary>
    /// Dispose calls this before it drops BattleUnit, which a tween's move event still reads for
    /// the id.
    /// </summary>
    private protected virtual void StopTween() => m_Tween?.Stop();

    void Slide(Tween tween)
    {
        m_Tween?.Stop();
        m_Tween = tween;
    }

    void UpdateShake()
    {
        // The offset replaces X and Y rather than adding to them, so the shake plays around the
        // parent's origin. On a null step the unit stays put.
        if (IsShaking && jitter.Step(SHAKE_RATIO) is { } offset)
            PlaceAt(offset.WithZ(Transform.LocalPosition.Z));
    }

    void PlaceAt(Vector3 localPosition)
    {
        Transform.LocalPosition = localPosition;
        DispatchMoveEvent();
    }
}
