/*
 * Checks that key presses drained from raylib's queue reach the engine even when the key is
 * already up again at the poll. FakeKeyboard replays scripted frames through a real QueuedKeys,
 * Run plays one headless game frame per script entry, and KeyWatcher notes what a behaviour reads
 * in its Update. The keypad test needs no game and feeds an InputState directly.
 */
using PizzaRush.Desktop.Input;
using PizzaRush.Engine;
using Raylib_cs;

namespace PizzaRush.Desktop.Tests.Input;

public class QueuedKeysTests
{
    /// <summary>Stands in for the window: per frame, the keys raylib queued and the keys down at the poll.</summary>
    private sealed class FakeKeyboard : IInputSource
    {
        private readonly QueuedKeys _queued = new();
        public readonly Queue<(KeyboardKey[] Queued, KeyboardKey[] Down)> Frames = new();

        public void Poll(InputState input)
        {
            // Once the script is used up, a poll reports nothing queued and nothing down.
            var (queued, down) = Frames.Count > 0 ? Frames.Dequeue() : ([], []);
            var next = 0;
            // Copies raylib's key queue: one code per call, then 0 for empty. Collect comes before
            // Feed so that this frame's presses are known when the state is written.
            _queued.Collect(() => next < queued.Length ? (int)queued[next++] : 0);
            _queued.Feed(input, key => Array.IndexOf(down, key) >= 0);
        }
    }

    private sealed class KeyWatcher : Behaviour
    {
        public readonly List<string> Seen = new();

        public override void Update() =>
            Seen.Add($"{(Input.GetKeyDown(Key.Space) ? "down " : "")}{(Input.GetKey(Key.Space) ? "held " : "")}{(Input.GetKeyUp(Key.Space) ? "up" : "")}".Trim());
    }

    private static List<string> Run(params (KeyboardKey[] Queued, KeyboardKey[] Down)[] frames)
    {
        var game = new Game(new GameOptions { Headless = true });
        KeyWatcher watcher = null!;
        game.Scenes.Register("Keys", scene => watcher = scene.Create("Watcher").AddComponent<KeyWatcher>());
        // Loading the scene runs the callback that sets watcher, so it has to come before
        // watcher.Seen is read.
        game.LoadSceneNow("Keys");
        var keyboard = new FakeKeyboard();
        foreach (var frame in frames) keyboard.Frames.Enqueue(frame);
        game.InputSource = keyboard;
        for (var i = 0; i < frames.Length; i++) game.RunFrame(1f / 60f);
        return watcher.Seen;
    }

    [Fact]
    public void A_tap_between_two_polls_is_down_for_one_frame_and_up_the_next()
    {
        // The key is queued in the first frame but never down at a poll, so the queue alone has to
        // produce the press.
        var seen = Run(([KeyboardKey.Space], []), ([], []), ([], []));
        Assert.Equal(["down held", "up", ""], seen);
    }

    [Fact]
    public void A_press_still_held_reads_as_an_ordinary_press_and_release()
    {
        var seen = Run(([KeyboardKey.Space], [KeyboardKey.Space]), ([], [KeyboardKey.Space]), ([], []));
        Assert.Equal(["down held", "held", "up"], seen);
    }

    [Fact]
    public void A_tapped_keypad_enter_is_enter_and_unknown_codes_are_ignored()
    {
        var input = new InputState();
        var queued = new QueuedKeys();
        // 9999 matches no KeyboardKey.
        var keys = new Queue<int>([(int)KeyboardKey.KpEnter, 9999]);
        queued.Collect(() => keys.Count > 0 ? keys.Dequeue() : 0);
        queued.Feed(input, _ => false);
        Assert.True(input.GetKey(Key.Enter));
        Assert.True(queued.Pressed(KeyboardKey.KpEnter));
    }
}
