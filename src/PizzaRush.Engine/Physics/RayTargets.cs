namespace PizzaRush.Engine;

/// <summary>Which kinds of collider a ray cast meets.</summary>
[Flags]
public enum RayTargets
{
    Solids = 1,
    Triggers = 2,
    /// <summary>Colliders marked <see cref="Collider.IsViewVolume"/>: things only a view keeps out of.</summary>
    ViewVolumes = 4,
}
