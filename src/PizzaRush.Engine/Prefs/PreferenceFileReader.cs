using System.Text.Json.Nodes;

namespace PizzaRush.Engine;

/// <summary>
/// Reads the preference file's sections "int", "float" and "string" value by value, so one stray
/// hand edit costs that value alone: a text among the whole numbers, 2.5 or a number too large
/// for an int, a nested object, a null or a float that is not finite is dropped and named, and the
/// rest is read. A key written twice keeps its last value. Only a file that is not JSON at all, or
/// whose root is not an object, cannot be read.
/// </summary>
internal static class PreferenceFileReader
{
    private const int ShownChars = 40;

    /// <summary>The values, with what was dropped or doubled in <paramref name="problems"/>; null (the reason first in problems) when nothing can be read.</summary>
    public static List<KeyValuePair<string, PrefValue>>? Read(string text, List<string> problems)
    {
        var doubled = new List<string>();
        var parsed = HandEditedJson.Parse(text, doubled, out var notJson);
        if (parsed is not JsonObject root)
        {
            problems.Add(notJson ?? "the file does not hold a JSON object");
            return null;
        }
        if (doubled.Count > 0) problems.Add($"{string.Join(", ", doubled)} written twice; the last value is used");
        var values = new List<KeyValuePair<string, PrefValue>>();
        foreach (var (section, node) in root)
        {
            var kind = section switch { "int" => PrefKind.Int, "float" => PrefKind.Float, "string" => PrefKind.String, _ => (PrefKind?)null };
            if (kind is null)
            {
                problems.Add($"the section \"{section}\" is not int, float or string; it is dropped, the rest is read");
                continue;
            }
            if (node is not JsonObject entries)
            {
                problems.Add($"the section \"{section}\" holds {Shown(node)}, not an object of values; it is dropped, the rest is read");
                continue;
            }
            foreach (var (key, value) in entries)
            {
                if (TryRead(kind.Value, value) is { } read) values.Add(new(key, read));
                else problems.Add($"{section}.{key} holds {Shown(value)}, not {Expected(kind.Value)}; that value is dropped, the rest is read");
            }
        }
        return values;
    }

    private static PrefValue? TryRead(PrefKind kind, JsonNode? node)
    {
        if (node is not JsonValue value) return null;
        switch (kind)
        {
            case PrefKind.Int:
                // 3 or 3.0, but not 2.5 nor one too large for an int.
                return value.TryGetValue(out double whole) && whole == Math.Floor(whole) && whole is >= int.MinValue and <= int.MaxValue
                    ? new PrefValue(PrefKind.Int, (int)whole, 0, null)
                    : null;
            case PrefKind.Float:
                return value.TryGetValue(out double number) && double.IsFinite(number) && Math.Abs(number) <= float.MaxValue
                    ? new PrefValue(PrefKind.Float, 0, (float)number, null)
                    : null;
            default:
                return value.TryGetValue(out string? text) ? new PrefValue(PrefKind.String, 0, 0, text) : null;
        }
    }

    private static string Expected(PrefKind kind) => kind switch
    {
        PrefKind.Int => "a whole number",
        PrefKind.Float => "a finite number",
        _ => "a text",
    };

    private static string Shown(JsonNode? node)
    {
        var json = node?.ToJsonString() ?? "null";
        return json.Length <= ShownChars ? json : json[..ShownChars] + "...";
    }
}
