using System.Collections;

namespace Halvrin.Tavrune.Client.Game.Scenes.Sounds;

/// <summary>Plays a row of the sound table some time after it is enabled, and stops the sound when it is disabled.</summary>
public sealed class DelayedSoundPlayer : Component
{
    public int id;
    public string group = "UI";

    /// <summary>In game seconds.</summary>
    public float delay;

    int serial;
    Routine? m_DelayPlaySound;

    protected override void OnEnable() => m_DelayPlaySound = StartRoutine(PlayAfterDelay());

    protected override void OnDisable()
    {
        m_DelayPlaySound?.Stop();
        if (serial != 0)
            GameEntry.Sound.Stop(serial);
        (m_DelayPlaySound, serial) = (null, 0);
    }

    IEnumerator PlayAfterDelay()
    {
        yield return Wait.Seconds(delay);
        serial = GameEntry.Sound.PlaySound(id, group);
    }
}
