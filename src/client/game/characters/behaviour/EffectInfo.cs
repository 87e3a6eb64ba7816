/*
 * Turns the text rows of an action's Effect value into typed records in their given order,
 * skipping empty rows.
 */
using System.Globalization;

namespace Halvrin.Tavrune.Client.Game.Characters.Behaviour;

/// <summary>One effect of an action: where it plays, and at which frame of the action's clip.</summary>
sealed record EffectInfo(int effectid, int mountid, Vector3 offset, int frame, string bodyAction)
{
    public static List<EffectInfo> AllOf(CfgSoulActionData action) =>
        [.. action.Effect.Where(texts => texts.Length > 0).Select(texts => Parse(texts, action))];

    /// <summary>
    /// Values past the sixth are ignored and a frame below 1 becomes 1, so "7,2,0,1.5,0,0" gives
    /// offset (0, 1.5, 0) and frame 1.
    /// </summary>
    static EffectInfo Parse(string[] texts, CfgSoulActionData action) =>
        texts is [var effect, var mount, var x, var y, var z, var frame, ..]
            ? new(
                int.Parse(effect), int.Parse(mount), new(Number(x), Number(y), Number(z)),
                Math.Max(int.Parse(frame), 1), action.BodyAction)
            : throw new FormatException($"An effect of the action {action.Id} has fewer than six values.");

    /// <summary>
    /// Keeps "1.5" the same where the system's decimal sign is a comma.
    /// </summary>
    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
