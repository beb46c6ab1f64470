using System.Numerics;

namespace PizzaRush.Scenes.Missions.Snow;

/// <summary>
/// Where one snow pile lies: its place and heading, the run of road it lies on (an index into
/// the level's runs), its lane (1 the lane right of the run's way from its first junction to its
/// second, -1 the other) and its metres along the run from the first junction.
/// </summary>
public readonly record struct PilePlace(Vector3 At, float Yaw, int Run, int Side, float Along);
