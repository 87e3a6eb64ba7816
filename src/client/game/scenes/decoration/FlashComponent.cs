/*
 * Blinks a fixed set of graphics and renderers, gathered once in OnCreate, so children added later
 * take no part. Play resets the clock and schedules Stop, OnUpdate turns the elapsed time into
 * alpha and visibility, and Stop shows everything again and reports the end.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Decoration;

/// <summary>Blinks the graphics and renderers on and below its object. Graphics lose their own tint by it.</summary>
public sealed class FlashComponent : Component
{
    /// <summary>Beats a second.</summary>
    const float m_Frequency = 6;

    List<Graphic> m_Graphics = [];
    List<Renderer> m_Renderers = [];
    Color m_HintColor = Color.White;
    bool m_Playing;
    Action? m_OnComplete;
    float m_ElapsedTime;

    /// <summary>Blinks for so many beats. It replaces a blink under way, whose callback is dropped.</summary>
    public void Play(int times, Action? onComplete = null)
    {
        // An earlier blink's pending Stop would cut this one short. Play(3) lasts 3 / 6 = 0.5
        // seconds.
        ModuleTimer.DeleteAllDelayCall(this);
        ModuleTimer.AddTimeDelayCall(this, times / m_Frequency, Stop);
        (m_Playing, m_OnComplete, m_ElapsedTime) = (true, onComplete, 0);
    }

    public void Stop()
    {
        ModuleTimer.DeleteAllDelayCall(this);
        Show(alpha: 1, isRendered: true);
        // Taken out and cleared before the call, so that a callback may start a new blink without
        // losing its state.
        var onComplete = m_OnComplete;
        (m_Playing, m_OnComplete) = (false, null);
        onComplete?.Invoke();
    }

    public void Test() => Play(1);

    protected override void OnCreate()
    {
        m_Graphics = SceneObject.GetAllInDescendants<Graphic>();
        m_Renderers = SceneObject.GetAllInDescendants<Renderer>();
        m_HintColor = Color.White;
    }

    protected override void OnUpdate()
    {
        if (!m_Playing)
            return;
        m_ElapsedTime += Time.Delta;
        var beats = m_ElapsedTime * m_Frequency;
        // Graphics fade from 0 to 1 and back over two beats; renderers switch, shown up to beat 1,
        // hidden from 1 to 3, then shown until 5.
        Show(alpha: Scalar.PingPong(beats, 1), isRendered: Scalar.PingPong(beats, 2) < 1);
    }

    protected override void OnDestroy() => ModuleTimer.DeleteAllDelayCall(this);

    void Show(float alpha, bool isRendered)
    {
        m_HintColor = m_HintColor with { A = alpha };
        foreach (var graphic in m_Graphics)
            graphic.Color = m_HintColor;
        foreach (var renderer in m_Renderers)
            renderer.Enabled = isRendered;
    }
}
