using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>
/// Lets a bin's lid fall open as the bin is turned over and close again as it comes upright, so a
/// bin emptied by the truck's arm shows its mouth. The lid is a hinge whose roll opens it.
/// </summary>
public sealed class BinLid : Behaviour
{
    public const float MaxOpen = 120f;
    /// <summary>Degrees a second the lid swings.</summary>
    public const float SwingRate = 240f;

    public Transform lid = null!;

    private float _open;

    public override void LateUpdate()
    {
        // Upright (up at 1) the lid lies shut; past level it hangs open, fully when upside down.
        var upright = Transform.Up.Y;
        var wanted = upright > 0.2f ? 0f : MaxOpen * MathF.Min(1f, (0.2f - upright) / 1.0f);
        var step = SwingRate * Time.deltaTime;
        var open = MathF.Abs(wanted - _open) <= step ? wanted : _open + MathF.Sign(wanted - _open) * step;
        if (open == _open) return;
        _open = open;
        lid.LocalEulerAngles = new Vector3(0, 0, open);
    }
}
