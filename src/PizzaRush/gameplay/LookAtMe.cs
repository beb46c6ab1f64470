using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>Claims every active guide arrow (tag "arrow") for this object when it starts.</summary>
public sealed class LookAtMe : Behaviour
{
    public override void Start()
    {
        foreach (var arrow in Scene.FindAllWithTag("arrow"))
        {
            if (arrow.GetComponent<MyLookAt>() is { } look) look.target = Transform;
            else Log.Write($"LookAtMe \"{SceneObject.Path}\": the arrow \"{arrow.Path}\" has no MyLookAt");
        }
    }
}
