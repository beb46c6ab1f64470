using System.Text.Json;
using System.Text.Json.Nodes;

namespace PizzaRush.Engine;

/// <summary>
/// Reads a file a player may have edited by hand (the preferences, the settings) into JSON nodes:
/// comments and trailing commas are allowed, and a key written twice never throws, as
/// <see cref="JsonNode.Parse(string, JsonNodeOptions?, JsonDocumentOptions)"/> would the first time
/// the object is read. The later value wins; when both are objects they are merged the same way,
/// so a section written twice keeps the keys of both.
/// </summary>
internal static class HandEditedJson
{
    private static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The text's root, or null with the reason when the text is not JSON (or nested past 64 levels).</summary>
    /// <param name="doubled">Gets the path of every key written twice ("sound.music").</param>
    public static JsonNode? Parse(string text, List<string> doubled, out string? problem)
    {
        problem = null;
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(text, Lenient);
            root = document.RootElement.Clone();
        }
        // ArgumentException: text that cannot be turned into UTF-8 (a lone surrogate).
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            problem = e.Message;
            return null;
        }
        return Copy(root, "", doubled);
    }

    private static JsonNode? Copy(JsonElement element, string path, List<string> doubled)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var copy = new JsonObject();
                foreach (var property in element.EnumerateObject())
                    Add(copy, property.Name, Copy(property.Value, Join(path, property.Name), doubled), Join(path, property.Name), doubled);
                return copy;
            case JsonValueKind.Array:
                var list = new JsonArray();
                foreach (var item in element.EnumerateArray()) list.Add(Copy(item, path, doubled));
                return list;
            case JsonValueKind.Null:
                return null;
            default:
                return JsonValue.Create(element);
        }
    }

    private static void Add(JsonObject target, string name, JsonNode? value, string path, List<string> doubled)
    {
        if (!target.TryGetPropertyValue(name, out var earlier))
        {
            target[name] = value;
            return;
        }
        doubled.Add(path);
        if (earlier is JsonObject into && value is JsonObject later)
        {
            foreach (var (key, node) in later.ToArray())
            {
                later.Remove(key);
                Add(into, key, node, Join(path, key), doubled);
            }
            return;
        }
        target[name] = value;
    }

    private static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";
}
