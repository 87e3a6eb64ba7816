namespace Halvrin.Tavrune.Client.Game.Battle.Stage;

/// <summary>The steps of a shake: one each interval, to a random corner of a small square.</summary>
sealed class Jitter(float interval)
{
    const float Reach = 0.0125f;

    readonly Random m_Random = new(0);

    float m_LastShakeChangeTime;

    /// <summary>The next offset, or null while the last one still holds.</summary>
    public Vector2? Step(float amplitude)
    {
        if (Time.Game - m_LastShakeChangeTime < interval)
            return null;
        m_LastShakeChangeTime = Time.Game;
        return new Vector2(EitherWay(), EitherWay()) * amplitude;
    }

    float EitherWay() => m_Random.Next(2) == 0 ? -Reach : Reach;
}
