using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.World;

/// <summary>
/// The references of a school bus stop: where the children start, who gets into the bus and who
/// comes out of it, the camera on the stop and the paths they walk. It does nothing at run time;
/// whoever plays the scene at the stop reads them here.
/// </summary>
public sealed class KidsAnimations : Behaviour
{
    public List<SceneObject> startingPoints = new();
    public List<SceneObject> kidsGoingInBus = new();
    public List<SceneObject> kidsComingOutOfBus = new();
    public SceneObject busCam = null!;
    public List<SplinePath> paths = new();
}
