/*
 * Drives photo mode through key presses in a loaded gameplay level and checks what it does to the
 * current camera, the game clock, the interface and the disk. The constructor adds the cameras,
 * the key help and the photo mode component to the rig, then loads the scene, so each test starts
 * at the level's beginning and moves time on itself. Most tests go through Driving, then Tap,
 * which runs one frame per key. The tests that save pictures first put a ShotTaker in as the
 * game's view, because requests are only carried out when a frame is drawn.
 */
using PizzaRush.Engine;
using PizzaRush.Hud;
using PizzaRush.Tests.Fixtures;
using PizzaRush.World;

namespace PizzaRush.Tests.Hud;

/// <summary>
/// Photo mode on the small gameplay rig, level 1 with the car: the intro cut-scene's camera
/// outranks the car's until 4.2 s, the screen is faded until about 6.5 s, then the player drives.
/// Photos go to a temporary pictures folder through a stand-in view that writes (or fails to).
/// </summary>
public sealed class PhotoModeTests : IDisposable
{
    private readonly GameFixture _fx = new(headless: false);
    private readonly string _pictures = Directory.CreateTempSubdirectory("pizzarush-pictures-").FullName;
    private readonly Func<GamePlayRig> _rig;
    private PhotoMode _photo = null!;

    public PhotoModeTests()
    {
        _rig = GamePlayRig.Register(_fx, rig =>
        {
            var scene = rig.Gpm.SceneObject.Game.Scene;
            // The highest priority among active cameras wins: the follow cameras have 10, orbit
            // and free 50, the cut-scene 100. Switching a photo camera on is therefore enough to
            // take over from the car, but not from the cut-scene.
            rig.Gpm.mainCam.AddComponent<Camera>().Priority = 10;
            rig.Gpm.bikeCam.AddComponent<Camera>().Priority = 10;
            rig.Slot("level1cutScene").AddComponent<Camera>().Priority = 100;
            var orbit = scene.Create("Orbit");
            orbit.AddComponent<Camera>().Priority = 50;
            // Starts inactive, as at priority 50 it would otherwise outrank the follow camera
            // before C is pressed.
            orbit.SetActive(false);
            var free = scene.Create("Free");
            free.AddComponent<Camera>().Priority = 50;
            free.SetActive(false);
            var hint = scene.Create("Hint");
            hint.AddComponent<Canvas>();
            hint.SetActive(false);

            _photo = scene.Create("PhotoMode").AddComponent<PhotoMode>();
            _photo.gpm = rig.Gpm;
            _photo.orbit = orbit.AddComponent<OrbitCam>();
            _photo.free = free.AddComponent<CameraMovement>();
            // The bike's canvas is listed although this level uses the car, so the tests can tell
            // that a part which was down stays down.
            _photo.hud = [rig.Gpm.mainCanvas, rig.Gpm.carControls, rig.Gpm.bikeCanvas];
            _photo.blockers = [rig.Gpm.pausePanel, rig.Gpm.levelCompletePanel, rig.Gpm.levelFailPanel, rig.Gpm.loadingPanel];
            _photo.hint = hint;
            _photo.hintText = hint.AddComponent<Text>();
            _photo.picturesFolder = _pictures;
        });
        _fx.Load("GamePlay");
    }

    public void Dispose()
    {
        _fx.Dispose();
        // Photos land in a subfolder, so a non-recursive delete would throw on a folder that is
        // not empty.
        Directory.Delete(_pictures, recursive: true);
    }

    private GamePlayManager Gpm => _rig().Gpm;
    private string PhotoFolder => Path.Combine(_pictures, PhotoFiles.FolderName);

    /// <summary>
    /// The frame after the key lets photo mode read it, so a caller can assert on the result at
    /// once.
    /// </summary>
    private void Tap(Key key)
    {
        _fx.Game.Input.TapKey(key);
        _fx.Frames(1);
    }

    private SceneObject? Shown => Camera.Current(_fx.Game)?.SceneObject;

    private void Driving() => _fx.At(7f);

    [Fact]
    public void C_goes_orbit_free_and_back_to_the_follow_camera_with_the_clock_the_game_had()
    {
        Driving();
        // A scale other than 1 shows that leaving photo mode puts back the value it found, and
        // does not simply reset the clock to normal.
        _fx.Time.timeScale = 0.5f;
        Tap(Key.C);
        Assert.Equal(PhotoView.Orbit, _photo.View);
        Assert.Same(_photo.orbit.SceneObject, Shown);
        Assert.Same(Gpm.player, _photo.orbit.target);
        Assert.Equal(0f, _fx.Time.timeScale);

        // The game clock stands at 0 through these frames, and the next C must still be answered.
        _fx.Frames(30);
        Tap(Key.C);
        Assert.Equal(PhotoView.Free, _photo.View);
        Assert.Same(_photo.free.SceneObject, Shown);
        Assert.Equal(0f, _fx.Time.timeScale);

        Tap(Key.C);
        Assert.Equal(PhotoView.Off, _photo.View);
        Assert.Same(Gpm.mainCam, Shown);
        Assert.Equal(0.5f, _fx.Time.timeScale);
        Assert.False(_photo.hint.ActiveSelf);
    }

    [Fact]
    public void The_key_help_names_the_players_own_bindings()
    {
        Driving();
        // Rebound before photo mode opens, so the help has to say P where the default key is F12.
        _fx.Game.Settings.Controls.SetKey(InputAction.PhotoSave, 0, Key.P);
        Tap(Key.C);
        Assert.Equal("Orbit Camera    Mouse: spin    C: free camera    H: HUD    P: save photo", _photo.hintText.Value);
        Tap(Key.C);
        Assert.StartsWith("Free Camera", _photo.hintText.Value);
        Assert.Contains("C: drive", _photo.hintText.Value);
    }

    [Fact]
    public void It_does_not_start_over_the_cut_scene_the_fade_or_a_screen()
    {
        // Compares the clock with its value just before the key, since that is 0 when paused and
        // not in the cut-scene. The text names the failing situation.
        void Refused(string when)
        {
            var scale = _fx.Time.timeScale;
            Tap(Key.C);
            Assert.True(_photo.View == PhotoView.Off, when);
            Assert.Equal(scale, _fx.Time.timeScale);
        }

        _fx.At(1f);
        Refused("in the intro cut-scene");
        // Between 4.2 s and about 6.5 s the cut-scene camera has given way, so only the fade is
        // left to refuse the key.
        _fx.At(4.5f);
        Refused("while the screen is faded");
        Driving();
        Gpm.pauseGame();
        Refused("paused");
        // Resumed first, so that the pause panel cannot be what refuses the next key.
        Gpm.resumeGame();
        Gpm.LevelComplete();
        Refused("over the level complete screen");
    }

    [Fact]
    public void A_screen_opening_over_it_ends_it_and_leaves_the_game_paused()
    {
        Driving();
        Tap(Key.C);
        Gpm.pauseGame();
        // Photo mode notices the open panel on its next frame, not inside pauseGame.
        _fx.Frames(1);
        Assert.Equal(PhotoView.Off, _photo.View);
        Assert.Same(Gpm.mainCam, Shown);
        Assert.True(Gpm.mainCanvas.ActiveSelf);
        // Photo mode found the clock at 1. Putting that back here would set the game running
        // behind the pause panel.
        Assert.Equal(0f, _fx.Time.timeScale);
        Gpm.resumeGame();
        _fx.Frames(1);
        Assert.Equal(1f, _fx.Time.timeScale);
        Assert.Equal(PhotoView.Off, _photo.View);
    }

    [Fact]
    public void H_shows_and_hides_only_the_parts_of_the_interface_that_were_up()
    {
        Driving();
        // These two starting states matter: one part is up and one is down before photo mode
        // touches them.
        Assert.True(Gpm.carControls.ActiveSelf);
        Assert.False(Gpm.bikeCanvas.ActiveSelf);

        Tap(Key.C);
        Assert.False(Gpm.mainCanvas.ActiveSelf);
        Assert.False(Gpm.carControls.ActiveSelf);
        Assert.True(_photo.hint.ActiveSelf);
        Tap(Key.H);
        Assert.True(Gpm.mainCanvas.ActiveSelf);
        Assert.True(Gpm.carControls.ActiveSelf);
        Assert.False(Gpm.bikeCanvas.ActiveSelf);
        Assert.False(_photo.hint.ActiveSelf); // the key help takes turns with the interface
        // Changing camera keeps the player's choice of interface shown or hidden.
        Tap(Key.C);
        Assert.Equal(PhotoView.Free, _photo.View);
        Assert.True(Gpm.mainCanvas.ActiveSelf);
        Assert.False(_photo.hint.ActiveSelf);
        Tap(Key.H);
        Assert.False(Gpm.mainCanvas.ActiveSelf);
        Assert.True(_photo.hint.ActiveSelf);

        // The interface was hidden with H just before, yet leaving brings back what was up at the
        // start.
        Tap(Key.C);
        Assert.True(Gpm.mainCanvas.ActiveSelf);
        Assert.True(Gpm.carControls.ActiveSelf);
        Assert.False(Gpm.bikeCanvas.ActiveSelf);
    }

    [Fact]
    public void F12_saves_each_photo_under_its_own_name_without_the_key_help_or_counter_and_names_the_folder()
    {
        var view = new ShotTaker(_photo, writes: true);
        _fx.Game.View = view;
        Driving();
        Tap(Key.C);
        var mark = _fx.Mark;
        // The two taps are a frame apart and usually share a second, which is the finest step in
        // the file name. The second name then needs its "-2"; the pattern leaves it optional in
        // case the second turns over between them.
        Tap(Key.F12);
        Tap(Key.F12);
        // One more frame, so the outcome of the second photo is in the log and the key help is
        // back.
        _fx.Frames(1);

        var files = Directory.GetFiles(PhotoFolder, "*.png").Order().ToArray();
        Assert.Equal(2, files.Length);
        Assert.Equal(files, view.Requests.Order());
        Assert.All(files, f => Assert.Matches(@"PizzaRush-\d{8}-\d{6}(-2)?\.png$", f));
        Assert.Equal(files.Select(f => $"Photo saved {f}").Order(), _fx.LinesSince(mark).Where(l => l.StartsWith("Photo", StringComparison.Ordinal)).Order());
        Assert.All(view.HintUpInShot, Assert.False);
        Assert.True(_photo.hint.ActiveSelf);
        Assert.StartsWith($"Photo saved in {PhotoFolder}    ", _photo.hintText.Value);
    }

    [Fact]
    public void A_photo_the_view_could_not_write_is_reported_not_saved()
    {
        // The request is accepted but no file appears, so success has to be judged by the file and
        // not by the call returning.
        _fx.Game.View = new ShotTaker(_photo, writes: false);
        Driving();
        Tap(Key.C);
        var mark = _fx.Mark;
        Tap(Key.F12);
        _fx.Frames(1);
        var lines = _fx.LinesSince(mark);
        Assert.Contains(lines, l => l.StartsWith("Photo not saved: ", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.StartsWith("Photo saved", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_window_F12_only_logs_that_the_photo_was_skipped()
    {
        Driving();
        Tap(Key.C);
        Tap(Key.F12);
        _fx.Frames(1);
        Assert.Contains(_fx.Log, l => l.StartsWith($"Photo skipped (headless): {PhotoFolder}", StringComparison.Ordinal));
        Assert.DoesNotContain(_fx.Log, l => l.StartsWith("Photo saved", StringComparison.Ordinal));
        // Not even the folder is made when there is nothing to put in it.
        Assert.False(Directory.Exists(PhotoFolder));
    }

    /// <summary>Stands in for the window: saves (or fails to save) a requested picture when the frame is drawn.</summary>
    private sealed class ShotTaker(PhotoMode photo, bool writes) : IGameView, IScreenshotTaker
    {
        private string? _requested;
        public List<string> Requests { get; } = new();
        public List<bool> HintUpInShot { get; } = new();

        public void RequestScreenshot(string path) => throw new InvalidOperationException("a photo is a photo, not a screenshot with the frame-rate counter in it");

        public void RequestPhoto(string path)
        {
            _requested = path;
            Requests.Add(path);
        }

        public void Draw(Game game)
        {
            // Clearing the path makes one request give one picture, however many frames are drawn
            // afterwards.
            if (_requested is not { } path) return;
            _requested = null;
            // Noted when the frame is drawn, not when the photo is requested, because only what is
            // up at that moment would be in the picture.
            HintUpInShot.Add(photo.hint.ActiveInHierarchy);
            // WriteAllBytes creates no folders, so photo mode must have made the photo folder by
            // now. The tests look at names and existence, never at the content.
            if (writes) File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47]);
        }
    }
}
