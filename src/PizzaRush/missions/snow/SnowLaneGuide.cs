using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.Missions.Snow;

namespace PizzaRush;

/// <summary>
/// Points the plough's guide arrows at the next pile on its way, so the arrow, the minimap's route
/// and the distance panel lead along a lane of piles: the next one ahead in the lane the plough
/// is in, then on through the junction into the same lane of the next run with snow, straight on
/// by preference. It asks for the other lane only when its own is clear, and then at a pile far
/// enough ahead for an easy move over. It looks again a few times a second.
/// </summary>
public sealed class SnowLaneGuide : Behaviour
{
    public SceneObject vehicle = null!;
    public MyLookAt[] arrows = null!;
    public SceneObject[] piles = null!;
    /// <summary>Where each of <see cref="piles"/> lies, in the same order.</summary>
    public PilePlace[] places = null!;
    public SnowRuns runs = null!;
    public float interval = 0.25f;
    /// <summary>The piles the level asks for; the rest may lie where they are.</summary>
    public int goal = int.MaxValue;

    /// <summary>A pile less than this far ahead of the plough's middle is beside or behind its blade: passed.</summary>
    public const float PassedAhead = 2f;
    /// <summary>The least run-up for moving over into the other lane, metres.</summary>
    public const float LaneChangeRunUp = 18f;
    /// <summary>What moving over to the other lane costs, and turning rather than going straight on, in metres of road.</summary>
    public const float LaneChangeCost = 30f, TurnCost = 8f, TurnRoundCost = 60f;
    /// <summary>How much nearer another pile must be before the arrow leaves the one it shows.</summary>
    public const float Steadiness = 4f;
    /// <summary>How far off the run's middle line the plough must be to count as in a lane.</summary>
    private const float InLane = 1f;
    /// <summary>How far from a junction's middle the crossing reaches: the lane is read beyond it, once the plough runs in line with its street.</summary>
    private const float JunctionBox = PizzaRush.Scenes.City.CityGeometry.HalfRoad + 2f;

    private int _target = -1;
    // Which lane the plough keeps to, seen the way it goes: 1 the right-hand lane, -1 the left.
    private int _side = 1;

    public override void Awake()
    {
        if (places.Length != piles.Length) throw new InvalidOperationException($"SnowLaneGuide on \"{SceneObject.Path}\" has {piles.Length} piles but {places.Length} places.");
    }

    public override void Start() => StartRoutine(Look());

    // A pile just cleared: the next one at once, so the arrow and the distance never point at nothing.
    public override void Update()
    {
        if (_target >= 0 && piles[_target].IsDestroyed) Aim();
    }

    private IEnumerator<Wait> Look()
    {
        while (true)
        {
            Aim();
            yield return Wait.Seconds(interval);
        }
    }

    /// <summary>Whether the way on turns at the junction coming up: -1 left, 1 right, 0 straight on or not near one.</summary>
    public int TurnAhead { get; private set; }

    /// <summary>How far before a junction its turn is told, metres: some 4 s at the plough's pace.</summary>
    public const float TurnWarning = 45f;

    /// <summary>The pile the arrows show, if any.</summary>
    public SceneObject? Target => _target >= 0 && !piles[_target].IsDestroyed ? piles[_target] : null;

    public void Aim()
    {
        // The piles the level asks for are cleared: nothing more to point at while it finishes.
        if (GameConstants.hitCount >= goal)
        {
            _target = -1;
            TurnAhead = 0;
            foreach (var arrow in arrows) arrow.target = null;
            return;
        }
        var at = vehicle.Transform.Position;
        var forward = vehicle.Transform.Forward;
        var onRun = runs.Locate(at, forward, out var place);
        // The lane is read between the junctions only: turning a corner cuts across the next run's lanes.
        if (onRun && MathF.Abs(place.Right) >= InLane && place.Along > JunctionBox && place.Along < runs.Lengths[place.Run] - JunctionBox
            && MathF.Abs(Vector3.Dot(forward with { Y = 0 }, runs.Heading(place.Run))) > 0.8f)
            _side = MathF.Sign(place.Right) * place.Way;

        var best = -1;
        var bestCost = float.MaxValue;
        // The best pile off this run, and which way into its run: the way on at the junction ahead.
        var (onward, onwardCost, onwardWay) = (-1, float.MaxValue, 0);
        for (var i = 0; i < piles.Length; i++)
        {
            if (piles[i].IsDestroyed || !piles[i].ActiveInHierarchy) continue;
            float cost;
            if (!onRun) cost = Vector3.Distance(at with { Y = 0 }, places[i].At with { Y = 0 });
            else
            {
                cost = Cost(places[i], place);
                if (places[i].Run != place.Run && Onward(places[i], place, out var way) is var via && via < onwardCost)
                    (onward, onwardCost, onwardWay) = (i, via, way);
            }
            if (i == _target) cost -= Steadiness;
            if (cost >= bestCost) continue;
            (best, bestCost) = (i, cost);
        }
        _target = best;
        TurnAhead = onRun && onward >= 0 ? TurnAt(place, places[onward].Run, onwardWay, forward) : 0;
        if (best < 0) return;
        var target = piles[best].Transform;
        foreach (var arrow in arrows)
            if (arrow.target != target) arrow.target = target;
    }

    /// <summary>Metres of road to a pile the way a plough would go, with what lane changes, turns and turning round cost.</summary>
    private float Cost(PilePlace pile, (int Run, float Along, float Right, int Way) plough)
    {
        if (pile.Run == plough.Run)
        {
            var ahead = (pile.Along - plough.Along) * plough.Way;
            if (ahead >= PassedAhead)
            {
                if (pile.Side * plough.Way == _side) return ahead;
                if (ahead >= LaneChangeRunUp) return ahead + LaneChangeCost;
            }
        }
        return Onward(pile, plough, out _);
    }

    /// <summary>Metres on through the junction ahead and into the pile's run from the better end; <paramref name="entryWay"/> which way along it.</summary>
    private float Onward(PilePlace pile, (int Run, float Along, float Right, int Way) plough, out int entryWay)
    {
        var exit = runs.End(plough.Run, plough.Way);
        var toExit = ToExit(plough);
        var best = float.PositiveInfinity;
        entryWay = 1;
        foreach (var way in (ReadOnlySpan<int>)[1, -1])
        {
            var entry = runs.Start(pile.Run, way);
            var cost = toExit + runs.Between(exit, entry) + (way > 0 ? pile.Along : runs.Lengths[pile.Run] - pile.Along);
            if (pile.Side * way != _side) cost += LaneChangeCost;
            if (entry == exit)
            {
                if (pile.Run == plough.Run) cost += TurnRoundCost;
                else if (Vector3.Dot(runs.Heading(pile.Run) * way, runs.Heading(plough.Run) * plough.Way) < 0.7f) cost += TurnCost;
            }
            if (cost >= best) continue;
            (best, entryWay) = (cost, way);
        }
        return best;
    }

    private float ToExit((int Run, float Along, float Right, int Way) plough) =>
        MathF.Max(0f, plough.Way > 0 ? runs.Lengths[plough.Run] - plough.Along : plough.Along);

    /// <summary>Which way the way on turns at the junction ahead (-1 left, 1 right), once it is near and the plough runs in line with its street; 0 otherwise.</summary>
    private int TurnAt((int Run, float Along, float Right, int Way) plough, int nextRun, int nextWay, Vector3 forward)
    {
        if (ToExit(plough) > TurnWarning || runs.Start(nextRun, nextWay) != runs.End(plough.Run, plough.Way)) return 0;
        var going = runs.Heading(plough.Run) * plough.Way;
        if (Vector3.Dot(forward with { Y = 0 }, going) < 0.7f) return 0;
        var turn = Vector3.Dot(runs.Heading(nextRun) * nextWay, new Vector3(going.Z, 0, -going.X));
        return turn > 0.5f ? 1 : turn < -0.5f ? -1 : 0;
    }
}
