/*
 * Gives the scripts ready-made animations. Changes of position, rotation, scale and alpha go to
 * TweenUtil, while those that drive a plain number share TweenNumber, which calls a step function
 * with each new value. FlyGoTo builds on these: it starts one timer routine per object and counts
 * the arrivals to know when all are done.
 */
using System.Collections;
using Done = System.Action<Halvrin.Tavrune.Engine.Objects.SceneObject>;

namespace Halvrin.Tavrune.Client.Shell.Scripts.Api;

public static partial class LuaCodeInterface
{
    public static void TweenImageFillAmountChangeTo(SceneObject go, float duration, float fromLen, float toLen, Done? callback) =>
        TweenNumber(go, "lengthChange", duration, fromLen, toLen, length => SetImageFillAmountChangeTo(go, length), callback);

    /// <summary>
    /// Sets every image found by the search, so a bar made of several images fills as one.
    /// </summary>
    public static void SetImageFillAmountChangeTo(SceneObject go, float length) =>
        go.GetAllInDescendants<Image>().ForEach(image => image.Fill = length);

    /// <summary>
    /// The number is shown with two decimals and then the suffix: 3.14159 with "s" reads 3.14s
    /// where the culture uses a point. A null suffix adds nothing.
    /// </summary>
    public static void TweenTxtChangeTo(SceneObject go, float duration, float fromNum, float toNum, string? followStr, Done? callback) =>
        TweenNumber(go, "numChange", duration, fromNum, toNum, value => go.Get<TextGraphic>()?.Text = $"{value:f2}{followStr}", callback);

    /// <summary>
    /// The image is looked up at every step, and a step without an image or material does nothing.
    /// </summary>
    public static void ChangeUIBgSimpleGrabPassBlurShaderSize(
        SceneObject bgObj, float fromSizeValue, float toSizeValue, float totalTime, Done? callback) =>
        TweenNumber(
            bgObj, "changeShader", totalTime, fromSizeValue, toSizeValue,
            size => bgObj.Get<Image>()?.Material?.SetFloat("_Size", size), callback);

    /// <summary>Sends the objects to one place, each a delay after the one before.</summary>
    public static void FlyGoTo(
        SceneObject[] itemGOs, Vector3 targetPos, float duration, float delay, Done? oneCompleteCallback, Action? allCompleteCallback)
    {
        // Shared by all the routines through OnArrived. With an empty array nothing starts, and
        // neither callback runs.
        var arrived = 0;
        // The wait grows with the index: at a delay of 0.2 the first three objects leave after 0,
        // 0.2 and 0.4 seconds.
        foreach (var (index, item) in itemGOs.Index())
            GameEntry.Timer.StartRoutine(FlyAfter(item, index * delay));

        IEnumerator FlyAfter(SceneObject item, float seconds)
        {
            yield return Wait.Seconds(seconds);
            // The start position is read only now, after the wait, so an object that moved
            // meanwhile flies from where it is.
            FlyOneGoTo(item, targetPos, duration, OnArrived);
        }

        void OnArrived(SceneObject item)
        {
            oneCompleteCallback?.Invoke(item);
            // Counts arrivals, not indexes, so the order of arrival does not matter. The last
            // object's own callback runs before the one for all.
            if (++arrived == itemGOs.Length)
                allCompleteCallback?.Invoke();
        }
    }

    public static Tween FlyOneGoTo(SceneObject go, Vector3 targetPos, float duration, Done? completeCallback) =>
        TweenPosition(go, duration, go.Transform.Position, targetPos, completeCallback);

    /// <summary>
    /// The object must have a RectNode, since its current anchored position is the start.
    /// </summary>
    public static Tween FlyUITo(SceneObject go, Vector3 targetPos, float duration, Done? completeCallback) =>
        TweenAnchoredPosition3D(go, duration, go.Get<RectNode>()!.AnchoredPosition3D, targetPos, completeCallback);

    public static Tween TweenPosition(SceneObject go, float duration, Vector3 fromPos, Vector3 toPos, Done? completeCallback) =>
        TweenUtil.TweenPosition(go, duration, fromPos, toPos, completeCallback, false);

    public static Tween TweenAnchoredPosition3D(SceneObject go, float duration, Vector3 fromPos, Vector3 toPos, Done? completeCallback) =>
        TweenUtil.TweenAnchoredPosition3D(go, duration, fromPos, toPos, completeCallback);

    public static Tween TweenAlpha(SceneObject go, float duration, float fromAlpha, float toAlpha, Done? callback) =>
        TweenUtil.TweenAlpha(go, duration, fromAlpha, toAlpha, callback);

    public static void SetAlphaTo(SceneObject go, float alpha) => TweenUtil.SetAlphaTo(go, alpha);

    public static Tween TweenRotation(SceneObject go, float duration, Vector3 fromEuler, Vector3 toEuler, Done? callback) =>
        TweenUtil.TweenRotation(go, duration, fromEuler, toEuler, callback);

    public static Tween TweenScale(SceneObject go, float duration, Vector3 fromScale, Vector3 toScale, Done? callback) =>
        TweenUtil.TweenScale(go, duration, fromScale, toScale, callback);

    /// <summary>
    /// The key joins the kind of change to the object's id, as "numChange" and 42 give
    /// "numChange42", so different kinds on one object, or one kind on two objects, have different
    /// keys. The callback receives the object, not the tween.
    /// </summary>
    static void TweenNumber(SceneObject go, string key, float duration, float from, float to, Action<float> step, Done? callback) =>
        Tween.Start(go, key + go.InstanceId, from, to, duration, tween => step(tween.Value), () => callback?.Invoke(go));
}
