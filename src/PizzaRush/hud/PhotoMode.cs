using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Platform;
using PizzaRush.World;

namespace PizzaRush.Hud;

public enum PhotoView { Off, Orbit, Free }

/// <summary>
/// Photo mode: C (the pad's View button) stops the clock and swaps the follow camera for the orbit
/// camera round the player's vehicle, C again for the free camera, C again back to driving with
/// the time scale the game had. The HUD hides while it is on (H shows it, H hides it again), and
/// F12 saves what is on screen into the player's pictures folder. It starts only while the player
/// is driving (no screen, cut-scene, fade or ad up), and a screen that opens over it ends it,
/// leaving the clock as that screen set it.
/// </summary>
public sealed class PhotoMode : Behaviour
{
    public GamePlayManager gpm = null!;
    /// <summary>Each on a camera object of its own, above the follow cameras, switched off until used.</summary>
    public OrbitCam orbit = null!;
    public CameraMovement free = null!;
    /// <summary>The driving interface: its canvases and the guide arrows over the vehicles.</summary>
    public SceneObject[] hud = null!;
    /// <summary>Screens that keep photo mode from starting, and end it when they open.</summary>
    public SceneObject[] blockers = null!;
    /// <summary>Photo mode's own line of key help along the bottom, up while the interface is hidden.</summary>
    public SceneObject hint = null!;
    public Text hintText = null!;
    /// <summary>Where the "PizzaRush" folder of photos goes; empty for the player's pictures folder.</summary>
    public string picturesFolder = "";
    /// <summary>Where the free camera starts: this far back from the vehicle along its own facing, and this high.</summary>
    public float freeCameraBack = 12f;
    public float freeCameraHeight = 4f;
    /// <summary>The orbit starts at least this steeply, looking down on the vehicle rather than along the road.</summary>
    public float orbitStartPitch = 20f;

    // The keys in braces are the player's own bindings, filled in when the line is shown.
    public const string OrbitHint = "Orbit Camera    Mouse: spin    {PhotoMode}: free camera    {PhotoHud}: HUD    {PhotoSave}: save photo";
    public const string FreeHint = "Free Camera    Arrows: move    Wheel: rise    Drag: turn    {PhotoMode}: drive    {PhotoHud}: HUD    {PhotoSave}: save photo";

    private bool[] _hudWasOn = [];
    private bool _hudShown;
    private float _resumeTimeScale = 1f;
    private string? _photoPending;

    public PhotoView View { get; private set; }

    public override void Start() => _hudWasOn = new bool[hud.Length];

    public override void Update()
    {
        if (_photoPending is not null) ReportPhoto();
        if (View == PhotoView.Off)
        {
            if (Input.GetActionDown(InputAction.PhotoMode) && Vehicle() is { } driven) Enter(driven);
            return;
        }
        if (Interrupted())
        {
            Leave(restoreClock: false);
            return;
        }
        if (Input.GetActionDown(InputAction.PhotoMode))
        {
            if (View == PhotoView.Orbit) ToFreeCamera();
            else Leave(restoreClock: true);
            return;
        }
        if (Input.GetActionDown(InputAction.PhotoHud)) ShowHud(!_hudShown);
        if (Input.GetActionDown(InputAction.PhotoSave)) TakePhoto();
    }

    /// <summary>The vehicle the player is driving now, seen through its own camera, or null when photo mode may not start.</summary>
    private SceneObject? Vehicle()
    {
        if (Time.timeScale <= 0f || ScreenUp()) return null;
        foreach (var fade in Game.ComponentsOf<CameraFade>())
            if (fade.IsLive && fade.Amount > 0f) return null;
        // A cut-scene's camera outranks the ride's while it plays.
        if (PlayerRide.Of(gpm).Driven is not { } ride || ride.Camera.GetComponent<Camera>() is not { } own || Camera.Current(Game) != own) return null;
        return ride.Body;
    }

    private bool ScreenUp()
    {
        foreach (var screen in blockers)
            if (screen.ActiveInHierarchy) return true;
        return UiQuery.BlockingOrder(Game) != int.MinValue;
    }

    private bool Interrupted() => Time.timeScale != 0f || ScreenUp();

    private void Enter(SceneObject vehicle)
    {
        _resumeTimeScale = Time.timeScale;
        Time.timeScale = 0f;
        for (var i = 0; i < hud.Length; i++) _hudWasOn[i] = hud[i].ActiveSelf;
        ShowHud(false);

        // Facing the way the player was looking; placed as the orbit will hold it, so nothing jumps
        // in the frame before the orbit takes over.
        var follow = Camera.Current(Game)!.Transform.EulerAnglesWorld;
        var pitch = MathF.Min(MathF.Max(EulerAngles.Signed(follow.X), orbitStartPitch), orbit.yMaxLimit);
        var rotation = EulerAngles.ToQuaternion(new Vector3(pitch, follow.Y, 0f));
        orbit.target = vehicle;
        orbit.Transform.SetPositionAndRotation(vehicle.Transform.Position + Vector3.Transform(new Vector3(0f, 0f, -orbit.distance), rotation), rotation);
        orbit.AimFromCamera();
        orbit.SceneObject.SetActive(true);
        Show(PhotoView.Orbit, OrbitHint);
    }

    private void ToFreeCamera()
    {
        // Behind the vehicle along the free camera's own facing, which its first drag starts from.
        var facing = free.Transform.Forward with { Y = 0f };
        facing = facing.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(facing);
        free.Transform.Position = orbit.target!.Transform.Position - facing * freeCameraBack + new Vector3(0f, freeCameraHeight, 0f);
        orbit.SceneObject.SetActive(false);
        free.SceneObject.SetActive(true);
        Show(PhotoView.Free, FreeHint);
    }

    private void Leave(bool restoreClock)
    {
        orbit.SceneObject.SetActive(false);
        free.SceneObject.SetActive(false);
        hint.SetActive(false);
        ShowHud(true);
        View = PhotoView.Off;
        if (restoreClock) Time.timeScale = _resumeTimeScale;
        Log.Write("Photo mode off");
    }

    private void Show(PhotoView view, string help)
    {
        View = view;
        hintText.Value = InBindings(help);
        hint.SetActive(!_hudShown);
        Log.Write(view == PhotoView.Orbit ? "Photo mode orbit" : "Photo mode free");
    }

    /// <summary>A line of help with its keys named as bound, on the pad when the pad was used last.</summary>
    private string InBindings(string template) =>
        DeviceHint.Fill(template, Settings.Controls, Input.LastDevice == InputDevice.Gamepad ? InputDevice.Gamepad : InputDevice.Keyboard);

    /// <summary>Shows or hides the parts of the interface that were up when photo mode started; the key help takes turns with them.</summary>
    private void ShowHud(bool shown)
    {
        _hudShown = shown;
        for (var i = 0; i < hud.Length; i++)
            if (_hudWasOn[i]) hud[i].SetActive(shown);
        if (View != PhotoView.Off) hint.SetActive(!shown);
    }

    private void TakePhoto()
    {
        var pictures = picturesFolder.Length > 0 ? picturesFolder : PhotoFiles.PicturesFolder();
        if (pictures is null)
        {
            Log.Write("Photo not saved: there is no pictures folder (HOME is not set)");
            return;
        }
        var folder = Path.Combine(pictures, PhotoFiles.FolderName);
        var file = PhotoFiles.NextFile(folder, DateTime.Now);
        if (Game.View is not IScreenshotTaker taker)
        {
            Log.Write($"Photo skipped (headless): {file}");
            return;
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Photo not saved: {folder} cannot be made ({e.Message})");
            return;
        }
        taker.RequestPhoto(file);
        _photoPending = file;
        // The picture is taken when this frame is drawn: keep the key help out of it.
        hint.SetActive(false);
    }

    /// <summary>The frame has been drawn since the request: the file is there or the view could not write it.</summary>
    private void ReportPhoto()
    {
        var file = _photoPending!;
        _photoPending = null;
        if (File.Exists(file))
        {
            Log.Write($"Photo saved {file}");
            if (View != PhotoView.Off)
                hintText.Value = InBindings($"Photo saved in {Path.GetDirectoryName(file)}    {{PhotoMode}}: {(View == PhotoView.Orbit ? "free camera" : "drive")}    {{PhotoHud}}: HUD    {{PhotoSave}}: save photo");
        }
        else
        {
            Log.Write($"Photo not saved: {file} could not be written");
        }
        if (View != PhotoView.Off && !_hudShown) hint.SetActive(true);
    }
}
