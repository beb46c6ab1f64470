using System.Text.Json.Nodes;

namespace PizzaRush.Engine;

/// <summary>
/// The bindings in the settings file: one entry an action, by its name, with "keys" (up to two
/// key names, as scenario scripts name them), "mouse" (Left, Right, Middle or None) and "pad" (up to
/// a pad button such as South and an axis such as RightTrigger). An action left out keeps its
/// defaults; one that names an input the game does not know is refused whole.
/// </summary>
internal static class BindingsFile
{
    public static JsonNode Write(ActionMap map)
    {
        var all = new JsonObject();
        foreach (var action in ActionMap.Actions)
        {
            var b = map[action];
            var keys = new JsonArray();
            if (b.Key1 != Key.None) keys.Add(b.Key1.ToString());
            if (b.Key2 != Key.None) keys.Add(b.Key2.ToString());
            var pad = new JsonArray();
            if (b.Pad != PadButton.None) pad.Add(b.Pad.ToString());
            if (b.PadAxis != PadAxis.None) pad.Add(b.PadAxis.ToString());
            all[action.ToString()] = new JsonObject { ["keys"] = keys, ["mouse"] = b.Mouse.ToString(), ["pad"] = pad };
        }
        return all;
    }

    /// <summary>Reads what it can into the map; false when anything was refused (those actions keep their defaults).</summary>
    public static bool Read(ActionMap map, JsonNode node)
    {
        if (node is not JsonObject all) return false;
        var clean = true;
        foreach (var (name, entry) in all)
        {
            if (!Enum.TryParse<InputAction>(name, out var action) || !Enum.IsDefined(action) || char.IsDigit(name[0]) || !TryRead(map, action, entry))
                clean = false;
        }
        return clean;
    }

    private static bool TryRead(ActionMap map, InputAction action, JsonNode? entry)
    {
        if (entry is not JsonObject o) return false;
        var keys = new Key[2];
        if (o["keys"] is JsonArray list)
        {
            if (list.Count > 2) return false;
            for (var i = 0; i < list.Count; i++)
                if (!TryName(list[i], out keys[i]) || keys[i] == Key.None) return false;
        }
        else if (o["keys"] is not null) return false;
        var mouse = PointerButton.None;
        if (o["mouse"] is { } m && !TryName(m, out mouse)) return false;
        var pad = PadButton.None;
        var axis = PadAxis.None;
        if (o["pad"] is JsonArray pads)
        {
            if (pads.Count > 2) return false;
            foreach (var p in pads)
            {
                if (pad == PadButton.None && TryName(p, out pad)) continue;
                if (axis == PadAxis.None && TryName(p, out axis)) continue;
                return false;
            }
        }
        else if (o["pad"] is not null) return false;

        map.Set(action, keys[0], keys[1], mouse, pad, axis);
        return true;
    }

    private static bool TryName<T>(JsonNode? node, out T value) where T : struct, Enum
    {
        value = default;
        return node is JsonValue v && v.TryGetValue<string>(out var text) && text.Length > 0 && !char.IsDigit(text[0]) && text[0] != '-'
            && Enum.TryParse(text, ignoreCase: true, out value) && Enum.IsDefined(value);
    }
}
