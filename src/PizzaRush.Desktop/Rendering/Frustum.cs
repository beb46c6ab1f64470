/*
 * Tests spheres against a camera's view volume. The constructor derives three perpendicular unit
 * axes and the slopes of the sides once, and SeesSphere then needs only dot products against them.
 */
using System.Numerics;

namespace PizzaRush.Desktop.Rendering;

/// <summary>A view volume for sphere tests. Left and right are tested alike, so it works in either handedness.</summary>
public readonly struct Frustum
{
    private readonly Vector3 _eye, _forward, _up, _right;
    private readonly float _tanX, _tanY, _secX, _secY, _near, _far;

    public Frustum(Vector3 eye, Vector3 forward, Vector3 up, float verticalFovDegrees, float aspect, float near, float far)
    {
        _eye = eye;
        _forward = Vector3.Normalize(forward);
        _right = Vector3.Normalize(Vector3.Cross(_forward, up));
        _up = Vector3.Cross(_right, _forward);
        _tanY = MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        _tanX = _tanY * aspect;
        // Length of (1, tan): converts the radius, measured square to a slanted side plane, into a
        // distance along the right axis. At a slope of 1, a radius of 1 widens the limit by 1.414.
        _secX = MathF.Sqrt(1 + _tanX * _tanX);
        _secY = MathF.Sqrt(1 + _tanY * _tanY);
        _near = near;
        _far = far;
    }

    public bool SeesSphere(Vector3 centre, float radius)
    {
        var d = centre - _eye;
        var z = Vector3.Dot(d, _forward);
        if (z + radius < _near || z - radius > _far) return false;
        if (MathF.Abs(Vector3.Dot(d, _right)) > z * _tanX + radius * _secX) return false;
        return MathF.Abs(Vector3.Dot(d, _up)) <= z * _tanY + radius * _secY;
    }
}
