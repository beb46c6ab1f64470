/*
 * Checks the vehicle-choice screen and the component that displays the chosen vehicle, each in a
 * small scene built by the test itself. Screen sets the static GameConstants.activeCharacter,
 * registers a "Cars" scene with one VehicleSelection and two models, and loads it. The tests then
 * call nextCar or prevCar and advance frames, because models, log and the shared constant follow
 * only when a frame runs. The caller owns the returned fixture and disposes it.
 */
using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Frontend;

public sealed class VehicleChoiceTests
{
    /// <summary>
    /// The vehicle number is set before Load so that the screen finds it when it starts. The choice
    /// variable stays null until the registered callback builds the scene, so it may only be read
    /// after Load.
    /// </summary>
    private static (GameFixture Fixture, VehicleSelection Choice) Screen(int activeCharacter)
    {
        var fixture = new GameFixture(adsFill: false);
        GameConstants.activeCharacter = activeCharacter;
        VehicleSelection choice = null!;
        fixture.Stub("LevelSelection", "MainMenu").Register("Cars", scene =>
        {
            choice = scene.Create("Screen").AddComponent<VehicleSelection>();
            choice.btnSound = scene.Create("Click").AddComponent<AudioSource>();
            choice.largeCar = scene.Create("Large");
            choice.smallCar = scene.Create("Small");
        }).Load("Cars");
        return (fixture, choice);
    }

    [Fact]
    public void Opened_on_the_bike_it_shows_the_bike_and_steps_wrap_between_the_two()
    {
        var (fixture, choice) = Screen(2);
        using var _ = fixture;
        fixture.Frames(1);
        Assert.False(fixture.Scene.Find("Large")!.ActiveSelf);
        Assert.True(fixture.Scene.Find("Small")!.ActiveSelf);

        choice.nextCar();
        Assert.Equal(1, choice.CurrentCar);
        Assert.False(fixture.Scene.Find("Large")!.ActiveSelf); // the model follows on the next frame
        // The step alone changes only CurrentCar; the shared constant is still 2 until the next
        // frame writes 1.
        Assert.Equal(2, GameConstants.activeCharacter);
        fixture.Frames(1);
        Assert.True(fixture.Scene.Find("Large")!.ActiveSelf);
        Assert.Equal(1, GameConstants.activeCharacter);

        // With two vehicles both directions wrap: back from 1 gives 2, and back again gives 1.
        choice.prevCar();
        Assert.Equal(2, choice.CurrentCar);
        choice.prevCar();
        Assert.Equal(1, choice.CurrentCar);
    }

    [Fact]
    public void Every_frame_logs_the_current_car()
    {
        var (fixture, choice) = Screen(1);
        using var _ = fixture;
        fixture.Frames(3);
        choice.nextCar();
        fixture.Frames(2);
        // The whole log is compared, so one line per frame is required and any other output fails
        // the test: three frames on 1, then two on 2.
        Assert.Equal(["currentCar: 1", "currentCar: 1", "currentCar: 1", "currentCar: 2", "currentCar: 2"], fixture.Log);
    }

    [Fact]
    public void An_unknown_vehicle_number_leaves_both_models_as_they_are()
    {
        var (fixture, _) = Screen(3);
        using var __ = fixture;
        fixture.Frames(1);
        // Both models start active, so finding both still active shows that number 3 switched
        // neither.
        Assert.True(fixture.Scene.Find("Large")!.ActiveSelf && fixture.Scene.Find("Small")!.ActiveSelf);
        Assert.Equal("currentCar: 3", fixture.Log[^1]);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void SelectVehicle_shows_the_car_for_one_and_the_other_model_for_anything_else(int vehicle, bool car)
    {
        using var fixture = new GameFixture(adsFill: false);
        GameConstants.activeCharacter = vehicle;
        fixture.Register("Show", scene =>
        {
            var show = scene.Create("Show").AddComponent<SelectVehicle>();
            show.largeCar = scene.Create("Large");
            show.smallCar = scene.Create("Small");
        }).Load("Show").Frames(1);
        // Exactly one model may be visible: 1 leaves Large on, while 2, 3 and 4 leave Small on.
        Assert.Equal(car, fixture.Scene.Find("Large")!.ActiveSelf);
        Assert.Equal(!car, fixture.Scene.Find("Small")!.ActiveSelf);
    }
}
