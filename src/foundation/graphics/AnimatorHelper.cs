using System.Runtime.CompilerServices;
using Halvrin.Tavrune.Engine.Animation;

namespace Halvrin.Tavrune.Foundation.Graphics;

/// <summary>Sets triggers so that an animator has at most one of them pending.</summary>
public class AnimatorHelper
{
    readonly ConditionalWeakTable<Animator, string> m_GOLastAnimatorTriggerMap = [];

    public static AnimatorHelper Instance { get; } = new();

    public void SetTrigger(Animator? animator, string triggerName)
    {
        if (animator.IsGone())
            return;
        if (m_GOLastAnimatorTriggerMap.TryGetValue(animator, out var last))
            animator.ResetTrigger(last);
        animator.SetTrigger(triggerName);
        m_GOLastAnimatorTriggerMap.AddOrUpdate(animator, triggerName);
    }
}
