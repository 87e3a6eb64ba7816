/*
 * Fadeout makes the graphics under Target opaque, waits in a routine and then tweens their alpha
 * to 0. The routine and the tween are kept in fields so that StopAll can end whichever phase is
 * running, which a restart, Clear and a scene load all rely on. The graphics are collected once in
 * OnStart, so before that the alpha calls change nothing.
 */
using System.Collections;

namespace Halvrin.Tavrune.Client.Game.UI.Tweens;

/// <summary>The full-screen cover that is shown when a form closes, and fades away after a wait.</summary>
public class FadeoutComponent : Component
{
    public SceneObject? Target;
    public float delay;
    public float duration;

    List<Graphic> m_Graphics = [];
    Routine? m_FadeoutDelayCo;
    Tween? m_Tween;

    public void Fadeout()
    {
        StopAll();
        SetAlpha(1);
        m_FadeoutDelayCo = StartRoutine(FadeAfterDelay());
    }

    public void Clear()
    {
        StopAll();
        SetAlpha(0);
    }

    public void StopAll()
    {
        m_FadeoutDelayCo?.Stop();
        m_Tween?.Stop();
        (m_FadeoutDelayCo, m_Tween) = (null, null);
    }

    protected override void OnStart()
    {
        m_Graphics = Target?.GetAllInDescendants<Graphic>() ?? [];
        World.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => World.SceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene, bool additive) => Clear();

    IEnumerator FadeAfterDelay()
    {
        yield return Wait.Seconds(delay);
        // Target may have been destroyed during the wait.
        if (Target.IsAlive())
            m_Tween = Tween.Start(Target, TweenUtil.AlphaKey(Target), 1f, 0f, duration, tween => SetAlpha(tween.Value), Clear);
    }

    void SetAlpha(float alpha) => TweenUtil.SetAlpha(m_Graphics, alpha);
}
