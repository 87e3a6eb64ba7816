namespace Halvrin.Tavrune.Client.Game.Characters.Behaviour;

public sealed partial class PuppetLogicCommon
{
    const string SoundGroupName = "PUPPET";

    int _cvSoundSerial = None;

    /// <summary>That of the last sound started, of either type.</summary>
    int _normalSoundSerial = None;

    SoundAgent? _soundAgentCV;
    SoundAgent? _soundAgentNormal;
    Action<SoundType>? _onPlaySoundOver;
    bool _isFocus = true;

    public enum SoundType
    {
        Normal = 999,

        /// <summary>A voice line.</summary>
        Cv = 1000,
    }

    /// <summary>A voice was stopped, or failed, before its start was reported. No end will be reported for it.</summary>
    public event Action? VoiceLost;

    /// <summary>Adds a handler, once however often it is given.</summary>
    public Action<SoundType> onPlaySoundOver
    {
        set
        {
            logicMouth.audioSource = null;
            _onPlaySoundOver = _onPlaySoundOver - value + value;
        }
    }

    public bool IsCVPlaying() => _soundAgentCV is { IsPlaying: true };

    public bool IsSoundEffectPlaying() => _soundAgentNormal is { IsPlaying: true };

    /// <summary>Stops whatever the character is playing first.</summary>
    /// <returns>The serial; <see cref="None"/> when it may not play now, 0 when there is no such sound.</returns>
    public int PlaySound(int soundCid, SoundType type)
    {
        if (!_isFocus || !isActive)
            return None;
        StopSound();
        // The end of the voice just stopped must not be taken for that of the new one.
        if (type == SoundType.Cv)
            _soundAgentCV = null;
        return _normalSoundSerial = GameEntry.Sound.PlaySound(soundCid, SoundGroupName, type);
    }

    /// <param name="needChangeMouthSize">Has no effect: the state graph decides whether the mouth moves.</param>
    public int PlayCv(int soundCid, bool needChangeMouthSize) => _cvSoundSerial = PlaySound(soundCid, SoundType.Cv);

    public void StopSound()
    {
        if (_cvSoundSerial != None)
            GameEntry.Sound.Stop(_cvSoundSerial);
        if (_normalSoundSerial != None)
            GameEntry.Sound.Stop(_normalSoundSerial);
        if (_cvSoundSerial > 0 && _soundAgentCV is null)
            LoseVoice();
    }

    protected override void OnFocus(bool hasFocus)
    {
        _isFocus = hasFocus;
        if (!hasFocus)
            StopSound();
    }

    // The serial is not compared, since a script may start a character's sound too.
    void OnSoundStarted(SoundStartedEvent sound)
    {
        if (!_isEnable || sound.UserData is not SoundType type)
            return;
        if (type == SoundType.Normal)
            _soundAgentNormal = sound.Agent;
        else
            (_soundAgentCV, logicMouth.audioSource) = (sound.Agent, sound.Agent.Source);
    }

    void OnSoundFailed(SoundFailedEvent sound)
    {
        if (sound.SerialId == _cvSoundSerial)
            LoseVoice();
    }

    void LoseVoice()
    {
        _cvSoundSerial = None;
        VoiceLost?.Invoke();
    }

    void ReportEndedSounds()
    {
        if (_soundAgentCV is { IsPlaying: false })
        {
            (_soundAgentCV, _cvSoundSerial) = (null, None);
            _onPlaySoundOver?.Invoke(SoundType.Cv);
        }
        if (_soundAgentNormal is { IsPlaying: false } ended)
        {
            _soundAgentNormal = null;
            // A sound that took its place keeps its serial, or nothing could stop it.
            if (_normalSoundSerial == ended.SerialId)
                _normalSoundSerial = None;
            _onPlaySoundOver?.Invoke(SoundType.Normal);
        }
    }

    void ForgetSounds() => (_cvSoundSerial, _normalSoundSerial, _soundAgentCV, _soundAgentNormal) = (None, None, null, null);
}
