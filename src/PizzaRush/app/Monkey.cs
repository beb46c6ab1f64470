using PizzaRush.Engine;
using PizzaRush.Scenes;

namespace PizzaRush.App;

/// <summary>
/// A player with no plan: presses visible buttons, drives about, brakes, pauses, loses the window's
/// focus, wanders to other scenes, and now and then parks where the guide arrow points (the next
/// delivery point, a bin's bay, the depot, a snow pile, the prey) so the deliveries, pick-ups,
/// cut-scenes and result panels get played too. Every choice comes from one seeded
/// random source and game state, so a seed repeats exactly. Its time goes to every mission in
/// turn (in an order the seed shuffles), each for an equal share.
/// </summary>
internal sealed class Monkey
{
    /// <summary>Buttons a player may press but the monkey must not: they end the process.</summary>
    private static readonly string[] Forbidden = ["YesExit"];
    private static readonly string[] Wanders =
        [GameScenes.MainMenu, GameScenes.ModeSelection, GameScenes.VehicleSelection, GameScenes.CharacterSelection, GameScenes.LevelSelection, GameScenes.GamePlay];
    /// <summary>What it taps and holds, as actions: the keys are whatever the player's bindings make them.</summary>
    private static readonly InputAction[] Taps =
        [InputAction.Back, InputAction.Pause, InputAction.Confirm, InputAction.Handbrake, InputAction.NextField,
         InputAction.MenuUp, InputAction.MenuDown, InputAction.MenuLeft, InputAction.MenuRight];
    private static readonly InputAction[] Holds =
        [InputAction.Accelerate, InputAction.SteerLeft, InputAction.Brake, InputAction.SteerRight, InputAction.Handbrake];
    private const float ParkSeconds = 12f;

    private readonly Game _game;
    private readonly Random _random;
    private readonly IReadOnlyList<MonkeyMission> _missions;
    private readonly double _slotSeconds;
    private readonly List<Button> _pressable = new();
    private Key _held = Key.None;
    private double _nextPress, _nextDrive, _nextKey, _nextWander, _nextPark, _focusBackAt = -1, _parkedUntil = -1;
    private double _frozenSince = -1;
    private int _slot = -1;

    /// <param name="deck">What to play; every mission there is when null.</param>
    public Monkey(Game game, int seed, double seconds, IReadOnlyList<MonkeyMission>? deck = null)
    {
        _game = game;
        _random = new Random(seed);
        var missions = (deck ?? MonkeyMissions.All()).ToArray();
        _random.Shuffle(missions);
        _missions = missions;
        _slotSeconds = seconds / missions.Length;
    }

    public int Presses { get; private set; }
    public int SceneChanges { get; private set; }
    public int Parks { get; private set; }
    public HashSet<MonkeyMission> Played { get; } = new();

    /// <summary>Takes up the mission of the moment again from its start (after a look at the memory on the main menu).</summary>
    public void Resume() => Start(_missions[_slot]);

    /// <summary>Chooses this frame's input; <paramref name="played"/> is the game time of the run so far.</summary>
    public void BeforeFrame(double played)
    {
        var now = _game.Time.unscaledTime;
        var slot = Math.Min((int)(played / _slotSeconds), _missions.Count - 1);
        if (slot != _slot)
        {
            _slot = slot;
            Start(_missions[slot]);
            return;
        }
        if (_game.Scenes.Pending is not null) return;
        FrozenWatch(now);
        if (_focusBackAt >= 0 && now >= _focusBackAt)
        {
            _game.Input.HasFocus = true;
            _focusBackAt = -1;
        }
        if (_parkedUntil >= 0)
        {
            if (now < _parkedUntil) return;
            _parkedUntil = -1;
        }
        if (now >= _nextPress) Press(now);
        if (now >= _nextDrive) Drive(now);
        if (now >= _nextKey) Keys(now);
        if (now >= _nextPark) Park(now);
        if (now >= _nextWander) Wander(now);
    }

    /// <summary>Loads the gameplay scene on a mission of the deck, as a player who picked it from the menus would find it.</summary>
    private void Start(MonkeyMission mission)
    {
        GameConstants.activeMission = mission.Mission;
        GameConstants.activeLevel = mission.Level;
        GameConstants.activeCharacter = mission.Vehicle;
        Played.Add(mission);
        Release();
        _game.Log.Write($"Monkey plays {mission}");
        _game.Scenes.Load(GameScenes.GamePlay);
        SceneChanges++;
        var now = _game.Time.unscaledTime;
        _nextPark = now + Between(8, 15);
        _nextWander = now + Between(20, 60);
    }

    private void Press(double now)
    {
        _nextPress = now + Between(0.3, _game.Scene.Name == GameScenes.GamePlay ? 6 : 2);
        _pressable.Clear();
        foreach (var button in UiQuery.PressableButtons(_game))
            if (Array.IndexOf(Forbidden, button.Operation) < 0) _pressable.Add(button);
        if (_pressable.Count == 0) return;
        var chosen = _pressable[_random.Next(_pressable.Count)];
        // Not kept: the buttons would keep their scene alive after it is gone.
        _pressable.Clear();
        chosen.Press();
        Presses++;
    }

    private void Drive(double now)
    {
        _nextDrive = now + Between(0.4, 3);
        var throttle = _random.NextDouble() switch { < 0.55 => 1f, < 0.7 => 0.5f, < 0.85 => 0f, _ => -1f };
        var steer = _random.NextDouble() < 0.4 ? 0f : (float)Between(-1, 1);
        _game.Input.HoldAxis(InputAxis.Vertical, throttle);
        _game.Input.HoldAxis(InputAxis.Horizontal, steer);
        if (_random.NextDouble() < 0.1) _game.Input.HoldAxis(InputAxis.MouseX, (float)Between(-1, 1));
        else _game.Input.ReleaseAxis(InputAxis.MouseX);
    }

    private void Keys(double now)
    {
        _nextKey = now + Between(0.5, 4);
        if (_held != Key.None) _game.Input.HoldKey(_held, false);
        // A key that confirms (Enter, and Space, the handbrake's too) while the quit prompt is up
        // could land on "Yes" and end the run like its button would.
        var guarded = ForbiddenUp();
        _held = _random.NextDouble() < 0.5 ? KeyOf(Holds[_random.Next(Holds.Length)]) : Key.None;
        if (guarded && Confirms(_held)) _held = Key.None;
        if (_held != Key.None) _game.Input.HoldKey(_held, true);
        if (_random.NextDouble() < 0.3)
        {
            var tap = KeyOf(Taps[_random.Next(Taps.Length)]);
            if (tap != Key.None && !(guarded && Confirms(tap))) _game.Input.TapKey(tap);
        }
        if (_focusBackAt < 0 && _random.NextDouble() < 0.03)
        {
            _game.Input.HasFocus = false;
            _focusBackAt = now + Between(0.5, 3);
        }
    }

    /// <summary>Stops on the next delivery point for long enough to deliver there, the way only a player who knows the town would.</summary>
    private void Park(double now)
    {
        _nextPark = now + ParkSeconds + Between(3, 15);
        if (_game.Scene.Name != GameScenes.GamePlay) return;
        var player = _game.Scene.FindWithTag("Player");
        var point = ArrowTarget() ?? _game.Scene.FindWithTag(DestinationPoint.StartTag) ?? _game.Scene.FindWithTag(DestinationPoint.EndTag);
        if (player is null || point is null || _game.Time.timeScale <= 0) return;
        player.Transform.SetPositionAndRotation(point.Transform.Position, player.Transform.Rotation);
        player.GetComponentInParent<RigidBody>()?.SetAtRest();
        Release();
        _parkedUntil = now + ParkSeconds;
        Parks++;
        _game.Log.Write($"Monkey parks {player.Path} on {point.Path}");
    }

    /// <summary>What the guide arrow of the ride being driven points at, if anything.</summary>
    private SceneObject? ArrowTarget()
    {
        foreach (var arrow in _game.ComponentsOf<MyLookAt>())
            if (arrow.SceneObject.ActiveInHierarchy && arrow.target is { } target && !target.SceneObject.IsDestroyed && target.SceneObject.ActiveInHierarchy)
                return target.SceneObject;
        return null;
    }

    private void Wander(double now)
    {
        _nextWander = now + Between(15, 60);
        var scene = Wanders[_random.Next(Wanders.Length)];
        if (scene == GameScenes.GamePlay) Played.Add(new MonkeyMission(GameConstants.activeMission, GameConstants.activeLevel, GameConstants.activeCharacter));
        _game.Scenes.Load(scene);
        SceneChanges++;
    }

    /// <summary>A pause screen the random presses have not found the way out of for a while: look harder, then leave.</summary>
    private void FrozenWatch(double now)
    {
        if (_game.Time.timeScale > 0)
        {
            _frozenSince = -1;
            return;
        }
        if (_frozenSince < 0) _frozenSince = now;
        if (now - _frozenSince > 20) Start(_missions[_slot]);
        else if (now - _frozenSince > 6) _nextPress = Math.Min(_nextPress, now);
    }

    private void Release()
    {
        _game.Input.HoldAxis(InputAxis.Vertical, 0);
        _game.Input.HoldAxis(InputAxis.Horizontal, 0);
        _game.Input.ReleaseAxis(InputAxis.MouseX);
        if (_held != Key.None) _game.Input.HoldKey(_held, false);
        _held = Key.None;
    }

    private bool ForbiddenUp()
    {
        foreach (var button in UiQuery.PressableButtons(_game))
            if (Array.IndexOf(Forbidden, button.Operation) >= 0) return true;
        return false;
    }

    private bool Confirms(Key key) => _game.Input.Map[InputAction.Confirm].HasKey(key);

    private Key KeyOf(InputAction action)
    {
        var binding = _game.Input.Map[action];
        return binding.Key1 != Key.None ? binding.Key1 : binding.Key2;
    }

    private double Between(double low, double high) => low + _random.NextDouble() * (high - low);
}
