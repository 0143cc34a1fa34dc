using System.Text.Json;
using System.Text.Json.Serialization;
using Corvane.Helpers;

namespace Spider.Logic;

/// <summary>
/// How every stored record is written: one JSON object whose keys are the record's public fields in
/// declaration order, nested records as objects, lists as arrays and enumerations as integers.
/// </summary>
public static class RecordJson
{
    /// <summary>The one set of serializer options for stored records, fixed so no caller can change the format.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>
    /// The record stored in <paramref name="text"/>, or none when the text is empty or is not a record of this
    /// shape; a damaged text is reported under <paramref name="key"/> so the loss is visible in the log.
    /// </summary>
    public static T? Read<T>(string text, string key)
        where T : class
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            var record = JsonSerializer.Deserialize<T>(text, Options);
            if (record is null)
            {
                Warnings.Report($"The stored '{key}' holds no record; starting from a fresh one.");
            }

            return record;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NotSupportedException)
        {
            Warnings.Report($"The stored '{key}' could not be read ({e.Message}); starting from a fresh one.");
            return null;
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,

            // A non-finite float must never make a save throw; it is written as a named literal and read back.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Converters = { new DateJsonConverter(), new Vector2JsonConverter(), new Vector3JsonConverter() },
        };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
