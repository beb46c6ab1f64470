using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// Applies the gameplay and HUD settings to the level as soon as they change: the minimap on or
/// off and in its corner (the buttons stacked under it move up into its place when it leaves the
/// top right; the radial bar steps aside on the left), the guide arrows' size, and the
/// colour-blind-safe colours of the delivery markers, their beams and the radial bar.
/// </summary>
public sealed class HudSettings : Behaviour
{
    /// <summary>How far the buttons under the minimap move up when it is not in the top right.</summary>
    private const float StackLift = 246f;

    public SceneObject minimap = null!;
    /// <summary>The siren, steering, next-stop and rescue pieces under the minimap.</summary>
    public SceneObject[] underMinimap = [];
    public SceneObject radialBar = null!;
    public Image radialFill = null!;
    public SceneObject[] arrows = [];

    private readonly Dictionary<Material, Material> _safe = new();
    private readonly Dictionary<Material, Material> _original = new();
    private readonly List<Material> _swap = new();
    private Vector2[] _stackOffsets = [];
    private Vector3[] _arrowScales = [];
    private Vector2 _barOffset;
    private Color _barColour;
    private int _applied = -1;
    private bool _safeShown;

    public override void Awake()
    {
        _stackOffsets = underMinimap.Select(static o => o.GetComponent<UiRect>()!.Offset).ToArray();
        _arrowScales = arrows.Select(static a => a.Transform.LocalScale).ToArray();
        _barOffset = radialBar.GetComponent<UiRect>()!.Offset;
        _barColour = radialFill.Color;
    }

    public override void Update()
    {
        if (Settings.Version == _applied) return;
        _applied = Settings.Version;
        var s = Settings;
        PlaceMinimap(s.Minimap, s.MapCorner);
        for (var i = 0; i < arrows.Length; i++) arrows[i].Transform.LocalScale = _arrowScales[i] * (s.ArrowSize / 100f);
        radialFill.Color = s.ColourSafe ? ColourSafePalette.Bar : _barColour;
        if (s.ColourSafe != _safeShown) Repaint(s.ColourSafe);
    }

    private void PlaceMinimap(bool shown, MapCorner corner)
    {
        minimap.SetActive(shown);
        var rect = minimap.GetComponent<UiRect>()!;
        var (anchor, offset) = corner switch
        {
            MapCorner.TopLeft => (new Vector2(0, 0), new Vector2(16, 96)),
            MapCorner.BottomRight => (new Vector2(1, 1), new Vector2(-16, -220)),
            MapCorner.BottomLeft => (new Vector2(0, 1), new Vector2(16, -170)),
            _ => (new Vector2(1, 0), new Vector2(-16, 16)),
        };
        rect.Anchored(anchor, offset, rect.Size);
        var lift = shown && corner == MapCorner.TopRight ? 0f : StackLift;
        for (var i = 0; i < underMinimap.Length; i++)
            underMinimap[i].GetComponent<UiRect>()!.Offset = _stackOffsets[i] - new Vector2(0, lift);
        var bar = radialBar.GetComponent<UiRect>()!;
        bar.Offset = !shown ? _barOffset : corner switch
        {
            MapCorner.TopLeft => _barOffset + new Vector2(0, 80),
            MapCorner.BottomLeft => _barOffset + new Vector2(250, 0),
            _ => _barOffset,
        };
    }

    /// <summary>Swaps every marker material for its twin in the other palette, and the marker lights with them.</summary>
    private void Repaint(bool safe)
    {
        _safeShown = safe;
        foreach (var renderer in Game.ComponentsOf<MeshRenderer>())
        {
            if (renderer.IsDestroyed) continue;
            var materials = renderer.Materials;
            var changed = false;
            _swap.Clear();
            foreach (var m in materials)
            {
                var twin = safe ? SafeTwin(m) : _original.GetValueOrDefault(m, m);
                changed |= !ReferenceEquals(twin, m);
                _swap.Add(twin);
            }
            if (changed) renderer.Materials = _swap;
        }
        foreach (var light in Game.ComponentsOf<Light>())
        {
            if (light.IsDestroyed) continue;
            foreach (var (original, twin) in _safe)
            {
                if (safe && light.Color == original.Color && original.Name is "RingGlow" or "PickupGlow") light.Color = twin.Color;
                else if (!safe && light.Color == twin.Color && original.Name is "RingGlow" or "PickupGlow") light.Color = original.Color;
            }
        }
    }

    private Material SafeTwin(Material m)
    {
        if (_safe.TryGetValue(m, out var twin)) return twin;
        if (ColourSafePalette.SafeColourOf(m.Name) is not { } colour) return m;
        twin = m with { Name = m.Name + "Safe", Color = new Color(colour.R, colour.G, colour.B, m.Color.A) };
        _safe[m] = twin;
        _original[twin] = m;
        return twin;
    }
}
