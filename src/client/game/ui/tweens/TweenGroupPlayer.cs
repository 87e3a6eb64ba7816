namespace Halvrin.Tavrune.Client.Game.UI.Tweens;

/// <summary>Holds the tweeners on and below its object still, and plays them one group at a time.</summary>
public class TweenGroupPlayer : Component
{
    public bool onlySelf;

    List<Tweener> tweens = [];

    public void Play(int group, bool finishImmediately = false, bool forward = true)
    {
        foreach (var tweener in tweens)
        {
            if (tweener.Group != group)
            {
                tweener.Enabled = false;
                tweener.Rewind();
            }
            else if (finishImmediately)
            {
                tweener.Sample(1);
            }
            else
            {
                // Where the beginning is depends on the direction, so that is set first.
                tweener.Play(forward);
                tweener.Rewind();
            }
        }
    }

    internal static List<Tweener> TweenersOf(SceneObject owner, bool onlySelf) =>
        onlySelf ? owner.GetAll<Tweener>() : owner.GetAllInDescendants<Tweener>(includeInactive: true);

    protected override void OnCreate()
    {
        tweens = TweenersOf(SceneObject, onlySelf);
        tweens.ForEach(tweener => tweener.Enabled = false);
    }
}
