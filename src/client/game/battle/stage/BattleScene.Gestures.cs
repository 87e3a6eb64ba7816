/*
 * Turns taps and long presses on the battle view into events that name the enemy touched.
 * AttachGestures subscribes the two handlers, which pass the screen position to ReportEnemyAt, and
 * DetachGestures undoes this. A gesture that was enabled beforehand stays enabled, as the stage
 * removes just what it started itself.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Stage;

public abstract partial class BattleScene
{
    bool m_LongPressExpired;

    /// <summary>Whether the stage enabled that kind of gesture itself, and so must disable it again.</summary>
    bool ownsTap, ownsLongPress;

    void AttachGestures()
    {
        var input = GameEntry.Input;
        (ownsTap, ownsLongPress) = (!input.IsTapGestureEnabled, !input.IsLongPressGestureEnabled);
        if (ownsTap)
            input.InitTapGesture();
        if (ownsLongPress)
            input.InitLongPressGesture();
        input.TapGesture!.StateChanged += OnTap;
        input.LongPressGesture!.StateChanged += OnLongPress;
    }

    void DetachGestures()
    {
        var input = GameEntry.Input;
        input.TapGesture?.StateChanged -= OnTap;
        input.LongPressGesture?.StateChanged -= OnLongPress;
        if (ownsTap)
            input.RemoveTapGesture();
        if (ownsLongPress)
            input.RemoveLongPressGesture();
    }

    void OnTap(GestureRecognizer tap)
    {
        if (tap.State == GestureState.Ended)
            ReportEnemyAt(tap.Focus, Constant.GestureType.Tap);
    }

    void OnLongPress(GestureRecognizer press)
    {
        // Reports once per press: for the states Executing, Executing, Ended, the first reports,
        // the flag silences the second, and Ended clears the flag for the next press.
        if (press.State == GestureState.Executing && !m_LongPressExpired)
            ReportEnemyAt(press.Focus, Constant.GestureType.LongPress);
        m_LongPressExpired = press.State == GestureState.Executing;
    }

    void ReportEnemyAt(Vector2 screenPoint, int gestureType)
    {
        var point = _battleCameraComponent.ScreenToWorld(screenPoint.WithZ(0));
        if (Queries.AtPoint(new(point.X, point.Y), Layers.Mask(Constant.Layer.BATTLE_ELEMENT)) is not { } hit)
            return;
        // The object hit has to be the Figure of a listed enemy; a touch on anything else raises
        // no event.
        if (_arrBattleUnitEnemyList.Find(enemy => enemy.Figure == hit.Transform.SceneObject) is { } touched)
            BattleGestureOnElementEventArgs.Acquire().Fill(touched.BattleUnitID, gestureType).FireNow();
    }
}
