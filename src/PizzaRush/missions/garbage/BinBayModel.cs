using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Hud;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// What marks a bay for the garbage truck in the street: a glowing box the truck's size painted
/// on the lane with a chevron at its head, a translucent floor and a beacon beam over the roofs
/// (stepping aside for the camera, as a delivery point's does). Green for a bin's bay, where the
/// bin itself stands at the kerb; gold for the depot's tipping bay, which has a bin turning on a
/// sign at the kerb beside it (<see cref="KerbSignModel"/>). Nothing hangs over the bay: a bin
/// floating there sat on the roof of the truck pulling in, as if it carried a second. Origin in
/// the bay's middle, facing the way the truck pulls in; the depot's bay is in the lane's middle.
/// </summary>
public static class BinBayModel
{
    public static readonly Vector2 Size = new(3.4f, 9.6f);
    public const float BeamHeight = DeliveryMarkerModel.BeamHeight;

    public static SceneObject Build(Scene scene, SceneObject? parent, bool depot, string name = "Marker")
    {
        var root = scene.Create(name, parent);
        var glow = depot ? Palette.RingGlow : Palette.PickupGlow;
        var (w, l) = (Size.X / 2f, Size.Y / 2f);
        Box(scene, root, "EdgeL", glow, new(-w, 0.08f, 0), new(0.24f, 0.16f, Size.Y));
        Box(scene, root, "EdgeR", glow, new(w, 0.08f, 0), new(0.24f, 0.16f, Size.Y));
        Box(scene, root, "EdgeBack", glow, new(0, 0.08f, -l), new(Size.X, 0.16f, 0.24f));
        Box(scene, root, "ChevronL", glow, new(-w / 2f, 0.08f, l + 0.45f), new(0.24f, 0.16f, 2.1f), new(0, 50, 0));
        Box(scene, root, "ChevronR", glow, new(w / 2f, 0.08f, l + 0.45f), new(0.24f, 0.16f, 2.1f), new(0, -50, 0));
        Box(scene, root, "Floor", depot ? Palette.RingFloor : Palette.PickupFloor, new(0, 0.05f, 0), new(Size.X, 0.02f, Size.Y));
        var beam = Part(scene, root, "Beam", Mesh.Cylinder, depot ? Palette.Beam : Palette.PickupBeam, new(0, BeamHeight / 2, 0), new(3.2f, BeamHeight, 3.2f));
        var core = Part(scene, root, "BeamCore", Mesh.Cylinder, depot ? Palette.BeamCore : Palette.PickupBeamCore, new(0, BeamHeight / 2, 0), new(1f, BeamHeight, 1f));
        root.AddComponent<BeamMakesWay>().beams = [beam, core];
        var light = root.AddComponent<Light>();
        light.Color = glow.Color;
        light.Range = 9f;
        light.Intensity = 1.5f;
        if (depot)
        {
            var sign = KerbSignModel.Build(scene, root, new Vector3(KerbSignModel.Across, 0, l - 1f), glow);
            var icon = Group(scene, sign, "Bin", Vector3.Zero);
            Box(scene, icon, "Tub", Palette.RingGlow, new(0, 0.3f, 0), new(0.5f, 0.6f, 0.45f));
            Box(scene, icon, "Lid", Palette.ArrowShaft, new(0, 0.63f, 0), new(0.56f, 0.06f, 0.5f));
        }
        return root;
    }
}
