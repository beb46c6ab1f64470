namespace PizzaRush.Scenes.Missions;

/// <summary>
/// A mission's card on the mode screen: its name, icon, the line under its name and its button's
/// text; the screen its button opens (the level screen, the vehicle choice, the garage), and the
/// vehicle it sets when the mission has only one. <see cref="Operation"/> is the mode screen's
/// operation the button is bound to: a card of its own ("toWolfMission", ...) or "toMission" with
/// the mission's command word.
/// </summary>
internal sealed record ModeCard(string Name, string Blurb, string Icon, string Button, string FirstScreen, int? OnlyVehicle = null, string? Operation = null);

/// <summary>How a mission presents itself above its levels: its title and emblem, and the line its level's loading cover shows.</summary>
internal sealed record MissionLook(string Title, string Icon, string Loading);
