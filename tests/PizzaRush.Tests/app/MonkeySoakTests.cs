using System.Globalization;
using System.Text.RegularExpressions;
using PizzaRush.App;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.App;

/// <summary>
/// The soak: the monkey plays every mission there is for a quarter of an hour of game time a seed,
/// each seed in a process of its own, all at once. Any throw, any log line that reads as trouble,
/// or managed memory at the end more than 10 % above where it stood after the second minute fails.
/// </summary>
public sealed partial class MonkeySoakTests : IDisposable
{
    private const int Seconds = 15 * 60;
    private static readonly int[] Seeds = [1, 2, 3, 1];
    private readonly string _folder = Directory.CreateTempSubdirectory("pizzarush-soak-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task Every_mission_survives_a_quarter_hour_of_random_play_a_seed_without_trouble_or_growing_memory()
    {
        var runs = new List<(int Seed, GameProcess Game)>();
        try
        {
            for (var i = 0; i < Seeds.Length; i++)
            {
                // A store each: a shared one would leave all but one copy without saving.
                var prefs = Path.Combine(_folder, $"run{i}", "prefs.json");
                runs.Add((Seeds[i], new GameProcess("--monkey", Seconds.ToString(CultureInfo.InvariantCulture), "--seed", Seeds[i].ToString(CultureInfo.InvariantCulture), "--prefs", prefs)));
            }
            var logs = new Dictionary<int, string>();
            foreach (var (seed, game) in runs)
            {
                var (code, output, errors) = await game.Finished(TimeSpan.FromMinutes(5));
                var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                var summary = Assert.Single(lines, l => l.StartsWith($"Monkey seed {seed}:", StringComparison.Ordinal));
                Assert.True(code == 0 && errors.Length == 0, $"seed {seed} exited {code}: {errors}{string.Join('\n', lines.Where(l => l.StartsWith("Monkey stopped", StringComparison.Ordinal)))}\n{summary}");
                Assert.DoesNotContain(lines, MonkeyRun.LooksLikeTrouble);

                var figures = Summary().Match(summary);
                Assert.True(figures.Success, summary);
                Assert.True(double.Parse(figures.Groups["time"].Value, CultureInfo.InvariantCulture) >= Seconds, summary);
                Assert.Equal(MonkeyMissions.All().Count, int.Parse(figures.Groups["missions"].Value, CultureInfo.InvariantCulture));
                var (atMark, atEnd) = (Megabytes(figures, "mark"), Megabytes(figures, "end"));
                Assert.True(atEnd <= atMark * 1.10, $"seed {seed}: managed memory grew from {atMark} MB to {atEnd} MB");

                // The same seed plays the same game: everything but the memory figures repeats.
                var played = string.Join('\n', lines.Where(l => !l.StartsWith("Monkey seed", StringComparison.Ordinal)));
                if (logs.TryGetValue(seed, out var before)) Assert.Equal(before, played);
                else logs[seed] = played;
            }
        }
        finally
        {
            foreach (var (_, game) in runs) game.Dispose();
        }
    }

    private static double Megabytes(Match m, string group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^Monkey seed \d+: (?<time>[\d.]+) s of game time in \d+ frames, (?<missions>\d+) missions, .*managed memory (?<mark>[\d.]+) MB at 120 s, (?<end>[\d.]+) MB at the end")]
    private static partial Regex Summary();
}
