/*
 * Switches on a level 1 delivery cut scene in the loaded game and measures how far the hands of
 * courier and customer are from the grips of their own boxes. One sample comes before the handover
 * and one after it, both timed from the moment the slot is activated.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.Missions.Delivery;
using PizzaRush.Scenes.Models;
using PizzaRush.World;

namespace PizzaRush.Tests.Walkers;

public sealed class CutSceneHandsTests
{
    [Fact]
    public void In_a_delivery_cut_scene_the_courier_grips_the_box_until_the_hand_over_and_the_customer_after_it()
    {
        using var fx = CityWalkersTests.Open();
        fx.Frames(1);
        var slot = fx.Scene.Find("Level1Delivery1Car")!;
        var courier = slot.Transform.Find("Courier")!;
        var host = slot.Transform.Find("Host")!;
        var (courierBox, hostBox) = (courier.Find("Carry/Box")!, host.Find("Carry/Box")!);
        slot.SetActive(true);

        // Returns the worse of the two hands, so a small result means that both are on their
        // grips.
        static float Grip(Transform figure, Transform box) => MathF.Max(
            Vector3.Distance(figure.Find($"{FigureModel.ArmL}/{FigureModel.ElbowL}/{FigureModel.HandL}")!.Position, box.Find("GripL")!.Position),
            Vector3.Distance(figure.Find($"{FigureModel.ArmR}/{FigureModel.ElbowR}/{FigureModel.HandR}")!.Position, box.Find("GripR")!.Position));

        var opened = fx.Time.time;
        fx.At(opened + 1f);
        Assert.True(Grip(courier, courierBox) < 0.01f, $"the courier's hands are {Grip(courier, courierBox)} m off the box while walking");
        fx.At(opened + CutSceneTimings.Handover + 0.4f);
        Assert.True(Grip(host, hostBox) < 0.01f, $"the customer's hands are {Grip(host, hostBox)} m off the box");
        // With a weight of zero the inverse kinematics no longer pull the arms, so the hands must
        // also have left the grips.
        Assert.Equal(0f, courier.SceneObject.GetComponent<IKHandling>()!.IKWeight);
        Assert.True(Grip(courier, courierBox) > 0.05f, "the courier still holds a box it handed over");
    }
}
