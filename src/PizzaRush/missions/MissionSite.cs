using PizzaRush.Engine;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.GamePlay;

namespace PizzaRush.Scenes.Missions;

/// <summary>What the gameplay scene has built when it asks a mission for its levels.</summary>
internal sealed record MissionSite(Scene Scene, GamePlayManager Gpm, LevelManager Lm, CityLayout World, MissionRides Rides, GamePlay.Hud Hud, Panels Panels);

/// <summary>
/// The levels a mission built, for the level loader: entry N-1 of <see cref="LevelRoots"/> is the
/// root of level N, switched off, one for every level of the table and any placed-only levels after
/// it; <see cref="StartingPoints"/> as the loader reads them (entry 0 starts the levels of the
/// table, entry N-1 placed-only level N). The scene is built for one level
/// (<see cref="GameConstants.activeLevel"/>), so a mission whose levels start in different places
/// puts entry 0 where that level starts.
/// </summary>
internal sealed record MissionContent(SceneObject[] LevelRoots, SceneObject[] StartingPoints);
