/*
 * Gives the physics tests a recorder and two scene builders. The probe turns each trigger or
 * collision callback into a line of text in one list, in the order the calls arrive, so tests can
 * check counts, order and absence by comparing strings. Box and Ball create named objects, and
 * those names are what the lines end with, so a test needs distinct names to tell visitors apart.
 */
using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Engine.Tests.Physics;

/// <summary>Writes every physics moment it gets as "Enter Trigger Other" lines, naming the other object.</summary>
public sealed class PhysicsProbe : Behaviour
{
    public readonly List<string> Heard = new();
    /// <summary>Switches the probe's own object off on its first stay.</summary>
    public bool HideOnStay;

    public override void OnTriggerEnter(Collider other) => Heard.Add($"Enter Trigger {other.SceneObject.Name}");
    public override void OnTriggerStay(Collider other)
    {
        Heard.Add($"Stay Trigger {other.SceneObject.Name}");
        // The line is added first, so the stay that hides the object is still on record.
        if (HideOnStay) SceneObject.SetActive(false);
    }
    public override void OnTriggerExit(Collider other) => Heard.Add($"Exit Trigger {other.SceneObject.Name}");
    public override void OnCollisionEnter(Collision collision) => Heard.Add($"Enter Collision {collision.SceneObject.Name}");
    public override void OnCollisionStay(Collision collision) => Heard.Add($"Stay Collision {collision.SceneObject.Name}");
    public override void OnCollisionExit(Collision collision) => Heard.Add($"Exit Collision {collision.SceneObject.Name}");

    /// <summary>
    /// Matches the whole line: "Enter Trigger Car1" does not count for "Enter Trigger Car".
    /// </summary>
    public int Count(string moment) => Heard.Count(m => m == moment);
}

/// <summary>Small scene pieces for the physics tests.</summary>
internal static class PhysicsScene
{
    public static SceneObject Box(Scene scene, string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var obj = scene.Create(name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    public static SceneObject Ball(Scene scene, string name, Vector3 position, float radius = 0.5f, bool kinematic = false)
    {
        var obj = scene.Create(name);
        obj.Transform.Position = position;
        obj.AddComponent<CircleCollider>().Radius = radius;
        // A ball always gets a body; a Box has none until the caller adds one.
        obj.AddComponent<RigidBody>().IsKinematic = kinematic;
        return obj;
    }

    public static int Steps(this SceneHarness h) => h.Game.Physics.StepCount;
}
