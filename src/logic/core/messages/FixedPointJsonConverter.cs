/*
 * Writes the raw integer behind a fixed-point number and rebuilds the number from it, so no
 * decimal rounding takes place on the way.
 */
using Newtonsoft.Json;

namespace Halvrin.Tavrune.Logic.Core;

/// <summary>A fixed-point number travels as {"RawValue":n}, which loses nothing.</summary>
sealed class FixedPointJsonConverter : JsonConverter<FixedPoint>
{
    public override void WriteJson(JsonWriter writer, FixedPoint value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(nameof(Stored.RawValue));
        writer.WriteValue(value.RawValue);
        writer.WriteEndObject();
    }

    public override FixedPoint ReadJson(
        JsonReader reader, Type objectType, FixedPoint existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        FixedPoint.FromRaw(serializer.Deserialize<Stored>(reader).RawValue);

    /// <summary>
    /// Its property name is also the key that WriteJson writes, which keeps both directions in
    /// step.
    /// </summary>
    record struct Stored(long RawValue);
}
