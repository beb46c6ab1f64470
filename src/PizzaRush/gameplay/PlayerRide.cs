using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>
/// The rides of the level, by the vehicle number chosen: 1 the mission's first ride (the car, the
/// truck, the wolf), 2 its second (the bike), or the first again for a mission with one ride. The
/// behaviours that hand the ride over, hide it for a cut-scene or look through its camera ask here
/// instead of asking which vehicle is which. It sits on the gameplay manager's object; a manager
/// set up without one gets one made from its vehicle fields.
/// </summary>
public sealed class PlayerRide : Behaviour
{
    public Ride car = null!;
    public Ride bike = null!;

    /// <summary>The ride of the vehicle number chosen, or null for a number the level has no ride for.</summary>
    public Ride? Chosen => For(GameConstants.activeCharacter);

    public Ride? For(int vehicle) => vehicle switch { 1 => car, 2 => bike, _ => null };

    /// <summary>The ride whose body is switched on now, if any.</summary>
    public Ride? Driven => car.Body.ActiveInHierarchy ? car : bike.Body.ActiveInHierarchy ? bike : null;

    public static PlayerRide Of(GamePlayManager gpm)
    {
        if (gpm.GetComponent<PlayerRide>() is { } rides) return rides;
        var made = gpm.SceneObject.AddComponent<PlayerRide>();
        made.car = new Ride(gpm.player, gpm.mainCam, gpm.arrow, gpm.carControls);
        made.bike = new Ride(gpm.pizzaBike, gpm.bikeCam, gpm.arrowBike, gpm.bikeCanvas);
        return made;
    }
}
