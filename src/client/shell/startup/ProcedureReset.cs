namespace Halvrin.Tavrune.Client.Shell.Startup;

/// <summary>Takes the client back to the end of its launch. Nothing requests it so far.</summary>
public sealed class ProcedureReset : GameProcedureBase
{
    float m_UIInstanceExpireTime;
    float m_UIInstanceAutoReleaseInterval;
    int m_WaitFrame;

    protected override void OnEnter()
    {
        base.OnEnter();
        m_WaitFrame = 0;
        CloseChannels();
        StopSounds();
        var ui = GameEntry.UI;
        ui.CloseAllUIForms([]);
        (m_UIInstanceExpireTime, m_UIInstanceAutoReleaseInterval) = (ui.InstanceExpireTime, ui.InstanceAutoReleaseInterval);
        ui.InstanceExpireTime = ui.InstanceAutoReleaseInterval = 0;
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);

        // One frame passes, in which the closed forms expire while their scripts still live.
        if (m_WaitFrame++ == 0)
            return;
        if (GameEntry.ResourceCom.ResourceMode == ResourceMode.Updatable && !GameEntry.Base.EditorResourceMode)
            ChangeTo<ProcedureCheckVersion>();
        else
            ChangeTo<ProcedurePreload>();
    }

    protected override void OnLeave(bool isShutdown)
    {
        base.OnLeave(isShutdown);
        GameEntry.UI.InstanceExpireTime = m_UIInstanceExpireTime;
        GameEntry.UI.InstanceAutoReleaseInterval = m_UIInstanceAutoReleaseInterval;
        GameEntry.LuaEvent.UnsubscribeAll();
        GameEntry.Lua.DisposeState();
    }
}
