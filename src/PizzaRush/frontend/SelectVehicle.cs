using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>Shows the model of the chosen vehicle once, when it starts: the car for 1, the other model for anything else.</summary>
public sealed class SelectVehicle : Behaviour
{
    public SceneObject largeCar = null!;
    public SceneObject smallCar = null!;

    public override void Start()
    {
        var car = GameConstants.activeCharacter == 1;
        largeCar.SetActive(car);
        smallCar.SetActive(!car);
    }
}
