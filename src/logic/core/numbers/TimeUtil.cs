/*
 * Multiplies frame rate by seconds: 30 and 2 give 60 frames.
 */
namespace Halvrin.Tavrune.Logic.Core;

/// <summary>Converts durations to frames.</summary>
public static class TimeUtil
{
    public static int TimeToFrame(int frameRate, FixedPoint seconds) => FixedPoint.ToInt32(frameRate * seconds);
}
