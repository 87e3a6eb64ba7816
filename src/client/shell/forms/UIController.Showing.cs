/*
 * Takes a form from hidden to fully open, with its fade-in wait, music and root animation. OnInit
 * poses the animation and starts the wait; once the script may open, BecomeVisible draws the form,
 * covers those below and calls Show, unless the script wants to do so itself. Show leads to
 * FinishOpening, which announces the opening and plays the animation.
 */
namespace Halvrin.Tavrune.Client.Shell.Forms;

public sealed partial class UIController
{
    static FadeoutComponent? m_CloseFadeoutComponent;

    /// <summary>
    /// Set by BecomeVisible and cleared by the first Show, so a second Show in the same opening
    /// does nothing.
    /// </summary>
    bool m_Freezing;
    bool m_NeedFadeIn;
    float m_FadeInDuration;
    bool _WaitingToFadeIn;
    /// <summary>
    /// Marks that this opening's wait has begun. OnInit starts it for the first opening, so OnOpen
    /// must not start another; OnClose clears it for the next.
    /// </summary>
    bool _CheckedWaitForFadeIn;
    /// <summary>
    /// The id that "HostInterface.AddBGM" returned; 0 while the form has no music.
    /// </summary>
    int _SoundPackageId;
    ClipPlayer? m_RootAnim;
    ClipState? m_RootAnimDefaultState;

    /// <summary>The curtain that covers the closing of a fading form.</summary>
    internal static FadeoutComponent? CloseFadeout =>
        m_CloseFadeoutComponent = m_CloseFadeoutComponent.OrNull() ?? World.Find("CloseUIFadeout")?.Get<FadeoutComponent>();

    /// <summary>Finishes the opening. The controller does so itself, unless the script asks to choose the moment.</summary>
    public void Show(int delayFrames)
    {
        if (!m_Freezing)
            return;
        m_Freezing = false;
        if (delayFrames < 1)
            FinishOpening();
        else
            ModuleTimer.AddDelayCall(this, delayFrames, FinishOpening);
    }

    /// <summary>Sets the music that plays while this form is open. A script's failure is logged and the form goes on.</summary>
    public void ChangeBGM(int soundCid) => GuardScript(nameof(ChangeBGM), () =>
    {
        if (_SoundPackageId != 0)
            GameEntry.Lua.CallLuaFunction("HostInterface.ReplaceBGM", _SoundPackageId, soundCid);
        else
            _SoundPackageId = GameEntry.Lua.CallLuaFunction<int>("HostInterface.AddBGM", soundCid);
    });

    void RemoveBGM()
    {
        if (_SoundPackageId != 0)
            GuardScript(nameof(RemoveBGM), () => GameEntry.Lua.CallLuaFunction("HostInterface.RemoveBGM", _SoundPackageId));
        _SoundPackageId = 0;
    }

    void ReadFadeIn()
    {
        // Without a row, or with transitions disabled, m_NeedFadeIn stays false and the form opens
        // without a wait.
        if (!GameEntry.UI.IsTransitionAnimationDisabled && Row is { } row)
            (m_NeedFadeIn, m_FadeInDuration) = (row.NeedFade == Fades, (float)row.FadeInDuration);
    }

    void StartFadeInWait()
    {
        (_WaitingToFadeIn, _CheckedWaitForFadeIn) = (m_NeedFadeIn, true);
        if (m_NeedFadeIn)
            ModuleTimer.AddTimeDelayCall(this, m_FadeInDuration, () => _WaitingToFadeIn = false);
    }

    void SetDrawn(bool isDrawn)
    {
        RootCanvas.Enabled = isDrawn;
        foreach (var renderer in SceneObject.GetAllInDescendants<Renderer>(includeInactive: true))
            renderer.Enabled = isDrawn;
    }

    void BecomeVisible()
    {
        SetDrawn(true);
        // Comes before the first script call, since Show does nothing while this is false.
        m_Freezing = true;
        if (AskScript<int?>("GetBGM", _LuaGetBGM, _UserData) is { } music and not 0)
            ChangeBGM(music);
        GameEntry.UI.ChangeDisableUIForm(Form, true);
        Transform.SetLayerRecursively(Constant.Layer.uiLayerID);
        if (EnabledBlurEffect)
            RefreshBlurBackground();
        Cover();
        GameEntry.Event.FireNow(this, UIBecameVisibleEventArgs.Acquire().Fill(UIName, Form.SerialId));
        if (!AskScript<bool>("IsManualShowOnOpen", _LuaIsManualShowOnOpen, _UserData))
            Show(0);
    }

    void FinishOpening()
    {
        // GameProcedureBase waits for this event from a loading form before it changes the
        // procedure.
        GameEntry.Event.FireNow(this, UIFreezeCompleteOnOpenEventArgs.Acquire().Fill(UIName, Form.SerialId));
        UIAdaptor.CloseUIMask(Form.SerialId);
        onOpenComplete?.Invoke();
        if (m_NeedFadeIn)
            PlayRootAnimationAfterFade();
        else
            PlayRootAnimation();
    }

    /// <summary>The form waits in the first pose of its opening animation, so that it does not flash up complete.</summary>
    void PoseRootAnimation()
    {
        m_RootAnim = Get<ClipPlayer>();
        m_RootAnimDefaultState = m_RootAnim is { DefaultClip: { } clip } ? m_RootAnim.StateOf(clip.Name) : null;
        if (m_RootAnimDefaultState is not { } state)
            return;
        (state.Time, state.Weight, state.Enabled) = (0, 1, true);
        // Applies the clip's pose at time 0 with full weight. The state has to be enabled for
        // that, and is switched off afterwards so that the clip does not run yet.
        m_RootAnim!.Sample();
        state.Enabled = false;
    }

    void PlayRootAnimation() => m_RootAnim.OrNull()?.Play();

    void PlayRootAnimationAfterFade() => ModuleTimer.AddTimeDelayCall(this, CloseFadeout?.delay ?? 0, PlayRootAnimation);
}
