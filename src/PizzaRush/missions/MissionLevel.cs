namespace PizzaRush.Scenes.Missions;

/// <summary>
/// One level of a mission as its table describes it: the name on its card, the countdown's limit
/// in seconds, and the objective the level screen and the objective dialog show. A mission's
/// table derives its own row from this to add what only it needs (a delivery level's stops, ...).
/// </summary>
public record MissionLevel(int Number, string Name, float TimeLimit, string Objective);
