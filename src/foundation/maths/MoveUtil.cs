namespace Halvrin.Tavrune.Foundation.Maths;

/// <summary>One stage of a speed profile: from its least speed, it accelerates with <c>a</c> to its target.</summary>
public record struct SAccelerData(float minVelocity, float targetVelocity, float a);

/// <summary>Distances and times under constant acceleration. Bad input is logged, never raised.</summary>
public static class MoveUtil
{
    /// <summary>The meeting time of movers that do not meet.</summary>
    const float Never = 10000;

    /// <summary>The distance covered, the final speed, the time used and the time left.</summary>
    public record struct SMoveResult(float s, float v, float usedtime, float remaintime)
    {
        public override readonly string ToString() => $"use:{usedtime}s to {v} run:{s},remain:{remaintime}s,";
    }

    /// <summary>A stage, or none.</summary>
    public record struct SMatchResult(bool hasValue, SAccelerData value = default)
    {
        public SMatchResult(float minVelocity, float targetVelocity, float a)
            : this(true, new(minVelocity, targetVelocity, a)) { }

        public static SMatchResult Null => default;
    }

    /// <summary>Accelerates until the target speed is reached or the time is up.</summary>
    /// <returns>Whether the speed changed.</returns>
    public static bool Jiasu(float speed, float targetSpeed, float a, float t, out SMoveResult result)
    {
        if (a <= 0)
        {
            result = new(speed * t, speed, t, 0);
            return false;
        }
        var changed = MathUtil.Lerp(speed, targetSpeed, a, t, out var step);
        result = new(Distance(speed, step.speedDir * a, step.usedtime), step.v, step.usedtime, step.remaintime);
        return changed;
    }

    /// <summary>Accelerates, then cruises for the rest of the time.</summary>
    /// <returns>Whether there was time to cruise.</returns>
    public static bool JiasuAndYunsu(float speed, float targetSpeed, float a, float t, out SMoveResult result)
    {
        Jiasu(speed, targetSpeed, a, t, out var stage);
        result = new(stage.s + stage.remaintime * targetSpeed, stage.v, t, 0);
        return stage.remaintime > 0;
    }

    /// <param name="stages">Searched from the stage on which it rests.</param>
    public static bool MultistageAccelerate(
        IEnumerator<SAccelerData> stages, float speed, float dt, bool isAccelerate, out SMoveResult result)
    {
        return MultistageAccelerate(NextStage, speed, dt, out result);

        SMatchResult NextStage(float current) =>
            stages.MatchPos(stage => isAccelerate ? stage.targetVelocity > current : stage.targetVelocity < current)
                ? new(true, stages.Current)
                : SMatchResult.Null;
    }

    /// <summary>Runs stage after stage, each chosen by the speed reached, and cruises when there is none.</summary>
    /// <returns>Whether any stage ran.</returns>
    public static bool MultistageAccelerate(Func<float, SMatchResult> match, float speed, float dt, out SMoveResult result)
    {
        var (remaining, distance, hasRun) = (dt, 0f, false);
        while (remaining > 0 && match(speed) is (true, var stage))
        {
            Jiasu(speed, stage.targetVelocity, stage.a, remaining, out var step);
            hasRun = true;
            // A stage that changes nothing would be chosen again for ever.
            if (step.v == speed && step.remaintime == remaining)
                break;
            (speed, remaining, distance) = (step.v, step.remaintime, distance + step.s);
        }
        result = new(distance + MathF.Max(remaining, 0) * speed, speed, dt, 0);
        return hasRun;
    }

    /// <summary>The acceleration of the first stage that covers the speed, or 0.</summary>
    public static float MatchAcceleration(IEnumerable<SAccelerData> stages, float curVelocity) =>
        stages.FirstOrDefault(stage => MathUtil.IsRound(curVelocity, stage.minVelocity, stage.targetVelocity)).a;

    /// <summary>The gap after a time between a follower (speed a, acceleration a1) and a leader (b, a2).</summary>
    public static float DistanceOnAftertime(float nowDistance, float a, float a1, float b, float a2, float t) =>
        DistanceOnAftertime(nowDistance, a, a1, Distance(b, a2, t), t);

    /// <summary>The same, given the distance <paramref name="s2"/> that the leader covers.</summary>
    public static float DistanceOnAftertime(float nowDistance, float a, float a1, float s2, float t)
    {
        if (t > 0)
            return nowDistance + s2 - Distance(a, a1, t);
        Debuger.ErrFormat("时间不能为{0}", t);
        return nowDistance;
    }

    /// <summary>When the gap between a follower (speed a, acceleration a1) and a leader (b, a2) is s; 10000 for never.</summary>
    public static float Meettime(float nowDistance, float a, float a1, float b, float a2, float s)
    {
        var halfGain = (a1 - a2) / 2;
        if (MathUtil.Equal(halfGain, 0))
        {
            Debuger.ErrFormat("两者加速度{0}和{1}非常相近,相遇时间无穷大", a1, a2);
            return Never;
        }
        if (!MathUtil.Quadratic(halfGain, a - b, s - nowDistance, out var times))
            Debuger.ErrFormat("此方程无解,nowdistance:{0} ,u1:{1} ,a1:{2} ,u2:{3} ,a2:{4} ,s:{5}", nowDistance, a, a1, b, a2, s);
        return MathUtil.Earliest(times) ?? Never;
    }

    static float Distance(float speed, float acceleration, float time) => speed * time + acceleration * 0.5f * time * time;
}
