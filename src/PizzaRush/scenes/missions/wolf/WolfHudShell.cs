using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Hud;
using PizzaRush.Scenes.GamePlay;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.Missions.Wolf;

/// <summary>
/// Turns the HUD shell every mission shares to the hunt: no siren, steering mode or rescue (there
/// are no lanes to be set back into); the next stop becomes the target; the minimap follows the
/// wolf, shows the meadows, clearings and rocks against the forest and pins the target; the
/// objective dialog shows a paw; the controls card tells how to hunt, and the screens speak of the hunt.
/// </summary>
internal static class WolfHudShell
{
    public static readonly Color ForestOnMap = new(50, 96, 52);
    public static readonly Color OpenOnMap = new(132, 170, 92);

    public static void Apply(GamePlay.Hud hud, Panels panels, MissionRide ride)
    {
        var main = hud.MainCanvas.Transform;
        foreach (var name in new[] { "SirenButton", "SteeringButton", "RescueButton" }) main.Find(name)!.SceneObject.SetActive(false);
        hud.MainCanvas.GetComponent<VehicleRescue>()!.Enabled = false;
        main.Find("NextStop/Caption")!.SceneObject.GetComponent<Text>()!.Value = "TARGET";
        hud.Dialog.Transform.Find("Icon")!.SceneObject.GetComponent<Image>()!.Icon = "paw";

        var arrow = ride.Arrow.GetComponent<MyLookAt>()!;
        hud.Speed.vehicles = [ride.Root.GetComponent<Platform.VehicleController>()!];
        hud.Distance.vehicles = [ride.Root];
        hud.Distance.arrows = [arrow];
        Minimap(hud.Map, ride, arrow);
        ControlsCard(panels.ControlsCard.card);
        Say(panels.Pause, "Take a breath, the hare is not going anywhere.");
        Say(panels.LevelComplete, "A fine hunt. The pack will eat tonight!");
        Say(panels.LevelFail, "The wolf is down.\nTry again, or skip the level with a video.");
        Say(panels.Confirm, "The hunt will not wait for you.");
    }

    /// <summary>A screen's message in a wolf's words.</summary>
    private static void Say(SceneObject screen, string message) =>
        screen.Transform.Find("Box/Message")!.SceneObject.GetComponent<Text>()!.Value = message;

    private static void Minimap(MapView map, MissionRide ride, MyLookAt arrow)
    {
        map.LandColor = ForestOnMap;
        map.RoadColor = OpenOnMap;
        var half = WildPlan.CellSize / 2f;
        for (var row = 0; row < WildPlan.Rows; row++)
        for (var column = 0; column < WildPlan.Columns; column++)
        {
            if (WildPlan.KindAt(column, row) == 'F') continue;
            var c = WildPlan.CentreOf(column, row);
            map.Roads.Add(new Vector4(c.X - half, c.Z - half, c.X + half, c.Z + half));
        }
        map.Markers.Add(new MapMarker(ride.Root.Transform, UiTheme.Tomato, 15f, ShowsHeading: true));
        var pin = ride.Root.Game.Scene.Create("TargetPin");
        pin.SetActive(false);
        map.Markers.Add(new MapMarker(pin.Transform, UiTheme.Cheese, 14f) { PinsToEdge = true });
        var follow = map.SceneObject.AddComponent<MinimapFollow>();
        follow.map = map;
        follow.vehicles = [ride.Root];
        follow.arrows = [arrow];
        follow.pin = pin;
        follow.edgeLabel = map.SceneObject.Transform.Find(HudBuilder.MapEdgeLabel)!.SceneObject.GetComponent<Text>();
    }

    /// <summary>The card's seven lines of keys, read from the player's bindings, and its heading and goal, for a wolf.</summary>
    private static void ControlsCard(SceneObject card)
    {
        (string Keys, string What)[] lines =
        [
            ("{Accelerate} {Brake}", "walk, walk back"), ("{SteerLeft} {SteerRight}", "turn"), ("{Run}", "run (hold, while walking)"),
            ("{Scratch}", "scratch"), ("{Eat}", "eat what you caught"), ("{Howl}", "howl (in a ring of stones)"), ("{Pause}  {ControlsCard}", "pause, this card"),
        ];
        var rows = card.Transform;
        rows.Find("Heading")!.SceneObject.GetComponent<Text>()!.Value = "HOW TO HUNT";
        for (var i = 0; i < lines.Length; i++)
        {
            var hint = rows.Find($"Keys{i}")!.SceneObject.GetComponent<DeviceHint>()!;
            (hint.keyboard, hint.gamepad) = (lines[i].Keys, lines[i].Keys);
            rows.Find($"What{i}")!.SceneObject.GetComponent<Text>()!.Value = lines[i].What;
        }
        rows.Find("Goal")!.SceneObject.GetComponent<Text>()!.Value = "Follow the yellow arrow to your prey. The paws count the blows of a fight.";
    }
}
