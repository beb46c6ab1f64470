using System.Numerics;

namespace PizzaRush.Scenes.City;

/// <summary>
/// Where a point meets the road network: on road <see cref="Road"/>, <see cref="T"/> of the way
/// from its first junction to its second, at <see cref="Point"/> on the centre line,
/// <see cref="Distance"/> metres from the point asked about (on the ground plane).
/// </summary>
public readonly record struct RoadPosition(int Road, float T, Vector3 Point, float Distance);
