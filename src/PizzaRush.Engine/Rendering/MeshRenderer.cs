namespace PizzaRush.Engine;

/// <summary>Draws its object's mesh with a list of materials (one per part of the mesh, the first for primitives).</summary>
public sealed class MeshRenderer : Component
{
    private List<Material> _materials = new();

    public Mesh Mesh { get; set; } = Mesh.Box;
    public bool CastsShadow { get; set; }
    /// <summary>
    /// A thin thing (a pole, a trunk, a crown) that is drawn see-through while it stands between
    /// the camera and the camera's <see cref="Camera.Subject"/>, rather than hiding it.
    /// </summary>
    public bool FadesWhenBlocking { get; set; }
    /// <summary>Bumped when the materials are replaced, so the renderer can refresh a merged mesh.</summary>
    public int MaterialsVersion { get; private set; }

    /// <summary>A copy of the materials; change it and assign it back as a whole.</summary>
    public List<Material> Materials
    {
        get => new(_materials);
        set { _materials = new List<Material>(value); MaterialsVersion++; Game.NoteVisualChange(); }
    }

    public Material? Material
    {
        get => _materials.Count > 0 ? _materials[0] : null;
        set
        {
            if (value is null) return;
            if (_materials.Count == 0) _materials.Add(value); else _materials[0] = value;
            MaterialsVersion++;
            Game.NoteVisualChange();
        }
    }
}
