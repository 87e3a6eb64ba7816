namespace Halvrin.Tavrune.Client.Game.Characters.Behaviour;

public sealed partial class PuppetLogicConfigure
{
    /// <summary>Until the text of a line without a voice closes.</summary>
    Countdown textTimer;

    /// <summary>Until the line of <see cref="_cvDelayActionData"/> begins.</summary>
    Countdown delayTimer;

    CfgSoulActionData? _cvDelayActionData;

    /// <summary>The seconds for which the latest line's text stays if no voice closes it.</summary>
    int _cvOverTime;

    Action<string?, int>? _onPlayCv;
    Action? _onPlayCvOver;

    /// <summary>Receives the text and the id of the CV row.</summary>
    public Action<string?, int>? onPlayCv { set => _onPlayCv = value; }

    public Action? onPlayCvOver { set => _onPlayCvOver = value; }

    public void OnPlayCv(string? text, int cvId) => _onPlayCv?.Invoke(text, cvId);

    public void StartTimer(int overTime) => textTimer = new(_cvOverTime = overTime);

    public void StopTimer() => textTimer = default;

    public void StartDalyTimer(float time) => delayTimer = new(time);

    public void StopDelayTimer() => delayTimer = default;

    /// <summary>Cancels a line that is still waiting, but not one that is playing.</summary>
    public void PlayCv(CfgSoulActionData actionData)
    {
        StopDelayTimer();
        if (actionData.CVID == NoRow)
            return;
        if (CfgCVTable.Instance.GetDataByID(actionData.CVID) is not { } line)
        {
            EngineLog.Error("Puppet cvData is wroing, cvID: " + actionData.CVID);
            return;
        }
        _cvDelayActionData = actionData;
        if (line.DelayTime == FixedPoint.Zero)
            DoPlayCv(actionData);
        else
            StartDalyTimer((float)line.DelayTime);
    }

    public void DoPlayCv(CfgSoulActionData actionData)
    {
        var line = CfgCVTable.Instance.Require(actionData.CVID);
        var isVoiced = false;
        if (line.SoundID != 0)
        {
            GameEntry.Event.FireNow(this, PuppetPlayCVEventArgs.Acquire().Fill(actionData.Id));
            isVoiced = logicCommon.PlayCv(line.SoundID, needChangeMouthSize: true) > 0;
        }
        StartTimer(line.TextTime);
        if (isVoiced)
            StopTimer();
        OnPlayCv(I18nUtility.GetString(line.Text), line.Id);
    }

    protected override void OnUpdate()
    {
        if (textTimer.Tick())
            _onPlayCvOver?.Invoke();
        if (delayTimer.Tick() && _cvDelayActionData is not null)
            DoPlayCv(_cvDelayActionData);
    }

    // While the text timer runs, the line on show is not that of the voice which ended.
    void OnSoundOver(PuppetLogicCommon.SoundType type)
    {
        if (type == PuppetLogicCommon.SoundType.Cv && !textTimer.IsRunning)
            _onPlayCvOver?.Invoke();
    }

    void OnVoiceLost()
    {
        if (IsRunning && !textTimer.IsRunning)
            StartTimer(_cvOverTime);
    }

    struct Countdown(float seconds)
    {
        float left = seconds;

        public bool IsRunning { get; private set; } = true;

        /// <summary>True in the frame in which the time runs out.</summary>
        public bool Tick()
        {
            if (!IsRunning)
                return false;
            left -= Time.Delta;
            IsRunning = left > 0;
            return !IsRunning;
        }
    }
}
