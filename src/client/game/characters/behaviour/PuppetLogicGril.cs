namespace Halvrin.Tavrune.Client.Game.Characters.Behaviour;

/// <summary>Turns a drag that reaches the head into flick events, until the pointer is lifted.</summary>
public sealed class PuppetLogicGril : PuppetLogicBase
{
    public const string Flick_Area = "TouchBoxHead";

    const int FlickTrailImage = 0;

    bool _enableFlick;

    /// <summary>The present drag has reached the head.</summary>
    bool _roundOver;

    public int soulId { get; set; }

    public bool enableFlick
    {
        set
        {
            _enableFlick = value;
            if (!value)
                Trail?.ResetEffect();
        }
    }

    // A model may outlive the trail when the application ends.
    static MouseEffectComponent? Trail => GameEntry.MouseEffect.OrNull();

    public void OnTouchMoving(Vector3 position)
    {
        if (!_enableFlick)
            return;
        if (!_roundOver)
        {
            if (!logicHitArea.TouchMoveTest(Flick_Area))
                return;
            Trail?.ChangeImageByIndex(FlickTrailImage);
            _roundOver = true;
        }
        GameEntry.Event.FireNow(this, PuppetFlickEventArgs.Acquire());
    }

    public void OnTouchEnd(Vector3 position) => CancelFlick();

    public void OnTouchCancel() => CancelFlick();

    public void CancelFlick()
    {
        var wasFlicking = _roundOver && _enableFlick;
        // Also when flicking was switched off meanwhile, or the next drag would count wherever it is.
        _roundOver = false;
        if (!wasFlicking)
            return;
        Trail?.ResetEffect();
        GameEntry.Event.FireNow(this, PuppetFlickOverEventArgs.Acquire());
    }

    protected override void OnStart()
    {
        logicHitArea.onTouchMoving = OnTouchMoving;
        logicHitArea.onTouchEnd = OnTouchEnd;
        logicHitArea.onTouchExit = OnTouchCancel;
    }

    protected override void OnDisable() => enableFlick = false;
}
