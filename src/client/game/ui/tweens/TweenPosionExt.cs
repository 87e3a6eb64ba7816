namespace Halvrin.Tavrune.Client.Game.UI.Tweens;

/// <summary>Lets a position tweener cover only the end of a path on its first pass, and the whole path from then on.</summary>
public class TweenPosionExt : Component
{
    public PositionTweener? tween;
    public TweenStyle secondStyle = TweenStyle.Loop;
    public Vector3 secondFrom, secondTo;
    public float duration = 1;

    protected override void OnCreate()
    {
        if (tween.IsGone())
            return;
        tween.Factor = 1 - tween.Duration / duration;
        UseWholePath(tween);
        tween.Finished.AddListener(() =>
        {
            UseWholePath(tween);
            tween.Style = secondStyle;
            tween.Play();
        });
    }

    void UseWholePath(PositionTweener tweener) => (tweener.From, tweener.To, tweener.Duration) = (secondFrom, secondTo, duration);
}
