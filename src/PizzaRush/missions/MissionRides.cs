using PizzaRush.Engine;

namespace PizzaRush.Scenes.Missions;

/// <summary>
/// One thing the player drives: its root (tagged "Player", switched off), its follow camera, its
/// guide arrow, and the on-screen controls the level loader switches on with it; without controls
/// of its own it gets the HUD's pedals and steering for its vehicle number.
/// </summary>
internal sealed record MissionRide(SceneObject Root, SceneObject Camera, SceneObject Arrow, SceneObject? Controls = null);

/// <summary>
/// The rides for vehicle 1 (the manager's player, car controls, main camera, arrow) and vehicle 2
/// (its bike, bike canvas, bike camera, bike arrow). A mission with one ride leaves
/// <see cref="Second"/> out and drives <see cref="First"/> whichever number was chosen.
/// </summary>
internal sealed record MissionRides(MissionRide First, MissionRide? Second = null);
