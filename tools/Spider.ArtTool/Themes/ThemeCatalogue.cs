/*
 * Builds the theme configuration as one JSON text with three arrays: fronts, backs and
 * backgrounds. Json drives the writer: WriteFront adds a front with its placement values,
 * WriteList adds the two numbered lists, and both hand the lock and name to WriteTheme. Locks are
 * matched to themes by position alone, so reordering a lock table, or the front styles, changes
 * what each theme demands.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using Spider.ArtTool.Backgrounds;
using Spider.ArtTool.Backs;
using Spider.ArtTool.Fronts;
using static Spider.ArtTool.Themes.LockType;

namespace Spider.ArtTool.Themes;

/// <summary>
/// Writes "ThemeConfig.asset": the fronts, backs and backgrounds in catalogue order with their lock rules
/// and the fronts' placement values. The first entry of each list is free.
/// </summary>
public static class ThemeCatalogue
{
    /// <summary>
    /// Parallel to FrontStyles.All: entry i is the rule of style i. A style beyond the twelfth
    /// would have no rule here and make Json fail with an index error, so a new style needs its
    /// entry at the same place.
    /// </summary>
    private static readonly ThemeLock[] FrontLocks =
    [
        ThemeLock.Free, ThemeLock.Free, ThemeLock.By(OnePoker, 20), ThemeLock.By(WinTime, 5),
        ThemeLock.By(LogGame, 3), ThemeLock.By(WatchAD, 2), ThemeLock.By(WinTime, 15), ThemeLock.By(OnePoker, 36),
        ThemeLock.By(WatchAD, 4), ThemeLock.By(LogGame, 7), ThemeLock.By(WinTime, 30), ThemeLock.By(OnePoker, 52),
    ];

    private static readonly ThemeLock[] BackLocks =
    [
        ThemeLock.Free, ThemeLock.Free, ThemeLock.By(WatchAD, 1), ThemeLock.By(WinTime, 3),
        ThemeLock.By(LogGame, 2), ThemeLock.By(WatchAD, 3), ThemeLock.By(WinTime, 10), ThemeLock.By(LogGame, 5),
    ];

    private static readonly ThemeLock[] BackgroundLocks =
    [
        ThemeLock.Free, ThemeLock.By(WatchAD, 1), ThemeLock.By(WinTime, 2), ThemeLock.By(LogGame, 2),
        ThemeLock.By(WatchAD, 2), ThemeLock.By(WinTime, 8), ThemeLock.By(LogGame, 4), ThemeLock.By(WinTime, 20),
    ];

    public static string BackName(int number) => $"PokerBack_{number}";

    public static string BackgroundName(int number) => $"BackGround_{number}";

    public static string Json()
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so its block must end, which flushes it, before the
        // stream's bytes are read below.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("frontTypes");
            for (var i = 0; i < FrontStyles.All.Count; i++)
            {
                WriteFront(json, FrontStyles.All[i], FrontLocks[i]);
            }

            json.WriteEndArray();
            WriteList(json, "backTypes", BackPainter.Count, BackName, BackLocks);
            WriteList(json, "backGroundTypes", BackgroundPainter.Count, BackgroundName, BackgroundLocks);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    /// <summary>
    /// Themes are numbered from 1 but the lock array from 0: for the backs, n = 3 writes
    /// "PokerBack_3" with locks[2], one WatchAD. The array needs at least count entries; a count of
    /// 0 gives an empty array.
    /// </summary>
    private static void WriteList(Utf8JsonWriter json, string list, int count, Func<int, string> name, ThemeLock[] locks)
    {
        json.WriteStartArray(list);
        for (var n = 1; n <= count; n++)
        {
            json.WriteStartObject();
            WriteTheme(json, name(n), locks[n - 1]);
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }

    private static void WriteFront(Utf8JsonWriter json, FrontStyle style, ThemeLock rule)
    {
        json.WriteStartObject();
        WriteTheme(json, style.Name, rule);
        var index = style.Index;
        Vector(json, "Vertical_Position", index.VerticalPosition);
        Vector(json, "Vertical_Size", index.VerticalSize);
        Vector(json, "Horizontal_Position", index.HorizontalPosition);
        Vector(json, "Horizontal_Size", index.HorizontalSize);
        // The four Man fields below come from CardGeometry, not the style, so they are written
        // with the same values even when this flag is false.
        json.WriteBoolean("IsHadMan", style.HasCourts);
        Vector(json, "Vertical_Man_Position", CardGeometry.VerticalManPosition);
        Vector(json, "Vertical_Man_Size", CardGeometry.VerticalManSize);
        Vector(json, "Horizontal_Man_Position", CardGeometry.HorizontalManPosition);
        Vector(json, "Horizontal_Man_Size", CardGeometry.HorizontalManSize);
        json.WriteEndObject();
    }

    /// <summary>
    /// Adds two properties to the object the caller has already opened and will close. The lock
    /// type goes out as its enum number, so renumbering LockType changes the output; a free theme
    /// still gets a type and a count of 0.
    /// </summary>
    private static void WriteTheme(Utf8JsonWriter json, string name, ThemeLock rule)
    {
        json.WriteStartObject("lockTheme");
        json.WriteBoolean("IsLock", rule.IsLock);
        json.WriteNumber("lockType", (int)rule.Type);
        json.WriteNumber("lockCount", rule.Count);
        json.WriteEndObject();
        json.WriteString("name", name);
    }

    private static void Vector(Utf8JsonWriter json, string field, Vector3 value)
    {
        json.WriteStartObject(field);
        json.WriteNumber("x", value.X);
        json.WriteNumber("y", value.Y);
        json.WriteNumber("z", value.Z);
        json.WriteEndObject();
    }

    private static void Vector(Utf8JsonWriter json, string field, Vector2 value)
    {
        json.WriteStartObject(field);
        json.WriteNumber("x", value.X);
        json.WriteNumber("y", value.Y);
        json.WriteEndObject();
    }
}
