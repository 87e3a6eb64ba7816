namespace Halvrin.Tavrune.Client.Game.UI.Tweens;

/// <summary>
/// Makes the tweeners on and below its object play afresh whenever it is shown, and can hide it when one finishes.
/// </summary>
public class TweenResetComponent : Component
{
    public bool onlySelf;
    public bool autoHide;

    List<Tweener> m_UITweeners = [];

    protected override void OnCreate()
    {
        m_UITweeners = TweenGroupPlayer.TweenersOf(SceneObject, onlySelf);
        if (!autoHide)
            return;
        foreach (var tweener in m_UITweeners)
        {
            if (tweener.Style == TweenStyle.Loop)
            {
                EngineLog.Warning("循环动画不能使用auto hide模式", this);
                return;
            }
            tweener.Finished.AddListener(Hide);
        }
    }

    protected override void OnDisable()
    {
        foreach (var tweener in m_UITweeners.Where(tweener => tweener.IsAlive()))
        {
            tweener.Rewind();
            tweener.Enabled = true;
        }
    }

    protected override void OnDestroy() => m_UITweeners.ForEach(tweener => tweener.Finished.RemoveListener(Hide));

    void Hide() => SceneObject.Active = false;
}
