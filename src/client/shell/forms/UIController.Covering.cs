/*
 * Hides the forms under a full-screen form and brings them back when it closes, telling the rest
 * of the client through an event. BecomeVisible calls Cover and OnClose calls Uncover, and both
 * work from the sorting orders. While open, a form also listens for others closing, to replay its
 * animation or renew its blur.
 */
namespace Halvrin.Tavrune.Client.Shell.Forms;

public sealed partial class UIController
{
    /// <summary>The scripts' number for the input lock that a full-screen form holds.</summary>
    const int FullScreenLock = 7;

    IEnumerable<UIController> OtherForms =>
        GameEntry.UI.GetAllLoadedUIForms().Select(form => form.Logic).OfType<UIController>().Where(other => other != this);

    IEnumerable<UIController> VisibleFormsBelow => OtherForms.Where(other => other.RootCanvas.Enabled && other.IsBelow(this));

    static void LockSceneInput(bool isLocked) => GameEntry.Lua.DispatchEventToLua("LockInput", FullScreenLock, isLocked);

    /// <summary>
    /// The comparison is strict, so of two forms with equal orders neither is below the other.
    /// </summary>
    bool IsBelow(UIController other) => RootCanvas.SortingOrder < other.m_Depth;

    /// <summary>Nothing under a full-screen form needs drawing.</summary>
    void Cover()
    {
        if (Row is not { FullScreen: true } row)
            return;
        if (EnabledBlurEffect)
            _logger.Error("全屏UI和模糊背景互斥。");
        GameEntry.Event.FireNow(this, FullScreenUIChangeEventArgs.Acquire().Fill(true, row.NotHideScene));
        foreach (var lower in VisibleFormsBelow)
            GameEntry.UI.ChangeDisableUIForm(lower.Form, false);
    }

    /// <summary>Brings back the forms that this one hid, down to the next full-screen one.</summary>
    void Uncover()
    {
        GameEntry.UI.ChangeDisableUIForm(Form, true);
        if (Row is not { FullScreen: true })
            return;

        // Walks from the top down and stops at the next full-screen form, which still hides what
        // lies beneath it. When a form at 300 closes over a full-screen one at 200 and another at
        // 100, 200 comes back and 100 stays hidden.
        CfgUIConfigurationData? nextCover = null;
        foreach (var other in OtherForms.OrderByDescending(other => other.RootCanvas.SortingOrder))
        {
            if (other.IsBelow(this))
                GameEntry.UI.ChangeDisableUIForm(other.Form, true);
            if (other.Row is { FullScreen: true } row)
            {
                nextCover = row;
                break;
            }
        }

        GameEntry.Event.FireNow(this, FullScreenUIChangeEventArgs.Acquire().Fill(nextCover is not null, nextCover?.NotHideScene ?? false));
        if (nextCover is null)
            LockSceneInput(false);
    }

    void OnOtherFormCloses(UIStartCloseEventArgs e)
    {
        // An opening form's canvas is off until BecomeVisible, so it ignores the event.
        if (!RootCanvas.Enabled)
            return;
        if (e.NeedFade == Fades)
            PlayRootAnimationAfterFade();
        if (EnabledBlurEffect)
            RefreshBlurBackground();
    }
}
