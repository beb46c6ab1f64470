using PizzaRush.Engine;
using PizzaRush.Scenes.City;

namespace PizzaRush.Scenes.Missions;

/// <summary>
/// What one mission puts into "GamePlay". The scene itself builds what every mission shares (the
/// gameplay manager, the level loader, the countdown, the objective dialog, the panels, the fade,
/// the HUD shell, the siren, the music, photo mode) and asks the builder of
/// <see cref="GameConstants.activeMission"/> for the rest, in three steps, so objects are made in
/// a fixed order: <see cref="BuildWorld"/> before the manager, <see cref="BuildRides"/> before the
/// HUD, <see cref="BuildContent"/> last.
/// <para>
/// To add a mission: make a folder under missions/ with a level table (rows derived from
/// <see cref="MissionLevel"/>: the single place its levels, limits, objectives and rewards are
/// written) and a class implementing this interface, which also gives the mission's command word,
/// progress key, mode card and looks; then list an instance in <see cref="MissionBuilders.All"/>.
/// The menus, the command line, the saved progress and the soak find it there. Until a builder is
/// listed, opening the gameplay scene for its mission fails with a build error naming it.
/// </para>
/// </summary>
internal interface IMissionBuilder
{
    /// <summary>The mission's id in <see cref="GameConstants.activeMission"/>.</summary>
    Mission Mission { get; }

    /// <summary>The word for the mission on the command line (<c>--mission</c>) and in messages.</summary>
    string CommandWord { get; }

    /// <summary>The preference key holding the highest level the player may start in the mission.</summary>
    string ProgressKey { get; }

    /// <summary>The mission's card on the mode screen, or null for one reached through another's (the snow plough, from the garage).</summary>
    ModeCard? Card { get; }

    /// <summary>The mission's title, emblem and loading line above its levels.</summary>
    MissionLook Look { get; }

    /// <summary>The mission's levels: the countdown's limits, the objectives, the level screen's cards.</summary>
    LevelTable Levels { get; }

    /// <summary>How the shared screens (controls card, objective dialog, pause and result screens) speak in this mission.</summary>
    MissionWords Words { get; }

    /// <summary>The <see cref="GameConstants.activeCharacter"/> values the mission can be played with (1 and 2 for the car and the bike).</summary>
    IReadOnlyList<int> Vehicles { get; }

    /// <summary>The ground the mission plays on, with its traffic and walkers; the minimap draws its roads.</summary>
    CityLayout BuildWorld(Scene scene);

    /// <summary>The player's ride for each vehicle number, each with its camera, controls and guide arrow; switched off.</summary>
    MissionRides BuildRides(Scene scene, GamePlayManager gpm);

    /// <summary>
    /// The level roots and start points for the level loader, and whatever else the levels hold:
    /// targets, cut-scene slots, the mission's own HUD parts wired into the manager
    /// (<see cref="GamePlayManager.howlButton"/>, <see cref="GamePlayManager.snowCountSlider"/>, ...).
    /// </summary>
    MissionContent BuildContent(MissionSite site);
}
