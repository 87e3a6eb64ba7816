namespace Halvrin.Tavrune.Client.Game.Characters.Behaviour;

public sealed partial class PuppetLogicConfigure
{
    /// <summary>Whether the text of a line without a voice is timed.</summary>
    bool _startCvTimer;

    /// <summary>How long that text has been on show, in seconds.</summary>
    float _cvDuration;

    /// <summary>The seconds for which the latest line's text stays if no voice closes it.</summary>
    int _cvOverTime;

    /// <summary>Whether the line of <see cref="_cvDelayActionData"/> is waiting to begin.</summary>
    bool _startCVDelayTimer;

    /// <summary>How long it has waited, in seconds.</summary>
    float _cvDelayDuration;

    /// <summary>How long it waits, in seconds.</summary>
    float _cvDelayTime;

    CfgSoulActionData? _cvDelayActionData;

    Action<string?, int>? _onPlayCv;
    Action? _onPlayCvOver;

    /// <summary>Receives the text and the id of the CV row.</summary>
    public Action<string?, int>? onPlayCv { set => _onPlayCv = value; }

    public Action? onPlayCvOver { set => _onPlayCvOver = value; }

    public void OnPlayCv(string? text, int cvId) => _onPlayCv?.Invoke(text, cvId);

    public void StartTimer(int overTime) => (_startCvTimer, _cvDuration, _cvOverTime) = (true, 0, overTime);

    public void StopTimer() => (_startCvTimer, _cvDuration) = (false, 0);

    public void StartDalyTimer(float time) => (_startCVDelayTimer, _cvDelayDuration, _cvDelayTime) = (true, 0, time);

    public void StopDelayTimer() => (_startCVDelayTimer, _cvDelayDuration) = (false, 0);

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
        if (_startCvTimer && (_cvDuration += Time.Delta) >= _cvOverTime)
        {
            StopTimer();
            _onPlayCvOver?.Invoke();
        }
        if (_startCVDelayTimer && (_cvDelayDuration += Time.Delta) >= _cvDelayTime)
        {
            StopDelayTimer();
            if (_cvDelayActionData is not null)
                DoPlayCv(_cvDelayActionData);
        }
    }

    // While the text timer runs, the line on show is not that of the voice which ended.
    void OnSoundOver(PuppetLogicCommon.SoundType type)
    {
        if (type == PuppetLogicCommon.SoundType.Cv && !_startCvTimer)
            _onPlayCvOver?.Invoke();
    }

    void OnVoiceLost()
    {
        if (IsRunning && !_startCvTimer)
            StartTimer(_cvOverTime);
    }
}
