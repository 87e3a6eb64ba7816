using Halvrin.Tavrune.Engine.Animation;

namespace Halvrin.Tavrune.Foundation.Graphics;

public static class AnimatorUtil
{
    const float EndWhenLeaving = 0.5f;
    const float End = 0.99f;

    /// <summary>Whether the first layer is in that state and at its end, or past its middle and leaving it.</summary>
    public static bool IsAnimationStateEnded(Animator animator, string stateName) =>
        animator.Layers is [var layer, ..]
        && layer.StateName == stateName
        && layer.NormalizedTime >= (layer.IsInTransition ? EndWhenLeaving : End);

    public static bool IsAnimationStateEnded(Animator animator, string[] stateNames) =>
        animator.Layers is [var layer, ..]
        && stateNames.Contains(layer.StateName)
        && IsAnimationStateEnded(animator, layer.StateName);
}

public static class AnimatorExtension
{
    /// <returns>-1 when the first layer is in another state.</returns>
    public static float GetStateNormalizedTime(this Animator animator, string name) =>
        animator.Layers is [var layer, ..] && layer.StateName == name ? layer.NormalizedTime : -1;
}

public static class AnimatorUtility
{
    public static void SetStateId(this Animator animator, int id) => animator.SetInteger("StateId", id);
}
