using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>Turns a guide arrow every frame to face its target; without one it holds still.</summary>
public sealed class MyLookAt : Behaviour
{
    [Optional] public Transform? target;

    public override void Update()
    {
        if (target is null || target.SceneObject.IsDestroyed) return;
        Transform.LookAt(target.Position, Vector3.UnitY);
    }
}
