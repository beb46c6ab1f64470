namespace PizzaRush.Engine;

/// <summary>
/// The running game: clock, scheduler, scenes, physics, input, preferences, log and the frame.
/// One frame, in this fixed order:
/// 1. a scene load asked for during the last frame happens (old objects destroyed but the kept
///    ones, their delayed calls and routines dropped; the builder runs; awake and enable);
/// 2. start moments; 3. input (the raw inputs, the on-screen controls, the actions, then the menus
///    answer: <see cref="MenuNavigator"/>, the same headless and in a window); 4. fixed steps of 0.02 s of game time with trigger and collision
/// moments; 5. update; 6. due delayed calls and routines; 7. late update, then the
/// inverse-kinematics pass (every behaviour's goals, then the animators bend their limbs);
/// 8. draw (window only); 9. deferred destroys.
/// </summary>
public sealed class Game
{
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<SceneObject> _keptAlive = new();
    private readonly ComponentIndex _index = new();
    private readonly List<Animator> _bendingLimbs = new();
    private double _fixedAccumulator;
    private volatile string? _quitAskedBy;
    private int _appliedSettings = -1;
    private int _appliedGameSpeed;

    public Game(GameOptions? options = null)
    {
        Options = options ?? new GameOptions();
        Log = new GameLog(Options.EchoLog);
        Time = new GameClock();
        Scheduler = new Scheduler(Time);
        Lifecycle = new Lifecycle();
        Scenes = new SceneRegistry();
        Input = new InputState();
        Prefs = new PreferenceStore(Options.PrefsFile, Log);
        // The log beside a store another copy is using is that copy's log: leave it be.
        if (Options.LogFile is { } logFile && !Prefs.InUseElsewhere) Log.WriteTo(logFile);
        var settingsFile = Options.SettingsFile ?? (Options.PrefsFile is { } prefs ? SettingsStore.Beside(prefs) : null);
        SettingsStore = new SettingsStore(settingsFile, Log, Prefs.InUseElsewhere ? "another copy of the game is running" : null);
        Input.Map = Settings.Controls;
        Physics = new PhysicsWorld(this);
        Application = new ApplicationHost(Log, Options.Headless);
        Audio = new AudioMixer();
        Frame = new InterfaceFrame(() => InterfaceScale);
        Scene = new Scene(this, "");
        _appliedGameSpeed = Settings.GameSpeed;
        Time.gameSpeed = Options.GameSpeed ?? Settings.GameSpeed / 100f;
        ApplySettings();
    }

    public GameOptions Options { get; }
    public GameClock Time { get; }
    public Scheduler Scheduler { get; }
    public SceneRegistry Scenes { get; }
    public InputState Input { get; }
    /// <summary>Focus, Confirm, Back and clicks for every screen, at step 3.</summary>
    public MenuNavigator Navigator { get; } = new();
    public HoldAreaInput HoldAreas { get; } = new();
    public PreferenceStore Prefs { get; }
    public SettingsStore SettingsStore { get; }
    public GameSettings Settings => SettingsStore.Settings;
    /// <summary>The interface's size the window's DPI asks for, set by the window; the settings' UI scale follows it unless set.</summary>
    public float AutoInterfaceScale { get; set; } = 1f;
    /// <summary>The 3D view's resolution in percent that the Auto render scale has settled on, set by the window.</summary>
    public int AutoRenderScale { get; set; } = 100;
    /// <summary>The screen sizes the resolution setting steps through, smallest first; the window puts in its monitor's.</summary>
    public IReadOnlyList<(int Width, int Height)> DisplayModes { get; set; } = [(1280, 720), (1600, 900), (1920, 1080)];
    /// <summary>How much larger than laid out the player asks the interface to be drawn (1 is 100 %).</summary>
    public float InterfaceScale => Settings.UiScale == 0 ? AutoInterfaceScale : Settings.UiScale / 100f;
    /// <summary>The window's mode and size as they are, told by the window; null headless, where the settings stand for it.</summary>
    public WindowInUse? Window { get; set; }
    /// <summary>The frame the interface is laid out in, fitted to the window at the interface size.</summary>
    public InterfaceFrame Frame { get; }
    public GameLog Log { get; }
    public PhysicsWorld Physics { get; }
    public ApplicationHost Application { get; }
    public AudioMixer Audio { get; }
    public Scene Scene { get; private set; }
    internal Lifecycle Lifecycle { get; }
    internal IReadOnlyList<SceneObject> KeptAlive => _keptAlive;

    /// <summary>Feeds input at step 3; the window's poller, or nothing when a script drives input.</summary>
    public IInputSource? InputSource { get; set; }
    /// <summary>Times each frame phase by phase (--profile); null when nobody asked.</summary>
    public FrameProfile? Profile { get; set; }
    /// <summary>Draws at step 8; null when headless.</summary>
    public IGameView? View { get; set; }
    public bool HasQuit { get; private set; }
    /// <summary>Who asked the game to quit from outside (a signal), or null.</summary>
    public string? QuitAskedBy => _quitAskedBy;

    /// <summary>
    /// Asks the game to quit from any thread (a signal handler): at the end of the frame that is
    /// running, on the game's own thread, it asks to quit as a player would, so the host's loop
    /// quits normally (quit moments, then the save). The first asker is the one remembered.
    /// </summary>
    public void AskToQuit(string why) => Interlocked.CompareExchange(ref _quitAskedBy, why, null);
    public IReadOnlyList<Behaviour> Behaviours => Lifecycle.Behaviours;

    /// <summary>Keeps an object (and its children) through scene loads.</summary>
    public void KeepAlive(SceneObject obj)
    {
        var root = obj;
        while (root.Parent is not null) root = root.Parent;
        if (root.KeptAlive) return;
        root.KeptAlive = true;
        Scene.Objects.Remove(root);
        _keptAlive.Add(root);
    }

    /// <summary>Builds a scene right away (tests and the first scene); later loads go through <see cref="Scenes"/>.</summary>
    public void LoadSceneNow(string name)
    {
        var builder = Scenes.Builder(name);
        UnloadScene();
        Input.ClaimHeld();
        Navigator.SceneChanged();
        Scene = new Scene(this, name);
        Lifecycle.Deferring = true;
        try
        {
            builder(Scene);
            SceneValidator.Validate(Scene);
        }
        finally
        {
            Lifecycle.Deferring = false;
        }
        Scenes.LoadCount++;
        Lifecycle.FlushPending();
        TrimLists();
    }

    /// <summary>Creates an object in the current scene.</summary>
    public SceneObject Create(string name, SceneObject? parent = null) => Scene.Create(name, parent);

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds of real time.</summary>
    public void RunFrame(float realDelta)
    {
        if (HasQuit) return;
        var profile = Profile;
        profile?.BeginFrame();
        if (Settings.Version != _appliedSettings) ApplySettings();
        Time.BeginFrame(realDelta);
        Input.BeginFrame(Time.unscaledDeltaTime);

        if (Scenes.TakePending() is { } next) LoadSceneNow(next);
        Lifecycle.FlushPending();
        Lifecycle.RunStarts();

        InputSource?.Poll(Input);
        HoldAreas.Update(this);
        Input.AfterPoll();
        Navigator.Update(this);

        profile?.Enter(ProfilePhase.Physics);
        RunFixedSteps();

        profile?.Enter(ProfilePhase.Behaviours);
        Lifecycle.RunUpdates();
        Scheduler.RunDue();
        Lifecycle.RunLateUpdates();
        BendLimbs();
        profile?.Enter(ProfilePhase.Rest);

        View?.Draw(this);
        profile?.Enter(ProfilePhase.Rest);
        ApplyDestroys();
        Input.EndFrame();
        if (_quitAskedBy is { } why && !Application.QuitRequested)
        {
            Log.Write($"Quit asked by {why}");
            Application.Quit();
        }
        Log.EndFrame();
        profile?.EndFrame();
    }

    /// <summary>
    /// Quits: every behaviour's quit moment, then the preferences are saved. A quit moment that
    /// throws neither skips the others nor the save; the first such exception is rethrown after.
    /// </summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        try
        {
            Lifecycle.RunApplicationQuit();
        }
        finally
        {
            Prefs.Save();
            SettingsStore.Save();
            Prefs.Release();
            Log.Flush();
        }
    }

    /// <summary>
    /// Takes the settings in at once: the game speed (when the assist itself changed, so a
    /// --game-speed run keeps its speed until the player picks another) and the volumes.
    /// </summary>
    private void ApplySettings()
    {
        _appliedSettings = Settings.Version;
        if (Settings.GameSpeed != _appliedGameSpeed)
        {
            _appliedGameSpeed = Settings.GameSpeed;
            Time.gameSpeed = Settings.GameSpeed / 100f;
        }
        Audio.MasterVolume = GameSettings.Gain(Settings.MasterVolume, Settings.MasterMute);
        Audio.MusicVolume = GameSettings.Gain(Settings.MusicVolume, Settings.MusicMute);
        Audio.EffectsVolume = GameSettings.Gain(Settings.EffectsVolume, Settings.EffectsMute);
    }

    public void Destroy(SceneObject obj)
    {
        if (obj.DestroyRequested || obj.IsDestroyed) return;
        obj.DestroyRequested = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>The second half of the inverse-kinematics pass: the goals the behaviours just set move the limbs.</summary>
    private void BendLimbs()
    {
        for (var i = 0; i < _bendingLimbs.Count; i++) _bendingLimbs[i].ApplyGoals();
    }

    /// <summary>An animator with limbs started or stopped taking part in the inverse-kinematics pass.</summary>
    internal void LimbsChanged(Animator animator, bool bending)
    {
        var index = _bendingLimbs.IndexOf(animator);
        if (bending && index < 0) _bendingLimbs.Add(animator);
        else if (!bending && index >= 0) _bendingLimbs.RemoveAt(index);
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += Time.FrameDelta;
        var step = Time.fixedDeltaTime;
        while (_fixedAccumulator >= step - 1e-6)
        {
            _fixedAccumulator -= step;
            Time.EnterFixedStep();
            try { Physics.Step(step); }
            finally { Time.LeaveFixedStep(); }
        }
    }

    private void ApplyDestroys()
    {
        if (_destroyQueue.Count == 0) return;
        for (var i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
        AfterDestroys();
    }

    private void UnloadScene()
    {
        foreach (var obj in Scene.Objects)
            if (!obj.Root.KeptAlive) DestroyNow(obj);
        _destroyQueue.Clear();
        AfterDestroys();
        Physics.SceneUnloaded();
        // The bodies of the scene that is gone have just left the physics lists; the next
        // scene's join them at its first step.
        Physics.TrimExcess();
    }

    /// <summary>
    /// A level's thousands of renderers, colliders and behaviours would otherwise leave the
    /// engine's lists that long for the rest of the run, whatever is played next. Trimmed once a
    /// scene is built, to what it holds (the physics lists once the old scene has left them), not
    /// after each frame's destroys: a level that destroys as it goes (the snow piles) would
    /// shrink and regrow them, garbage every time.
    /// </summary>
    private void TrimLists()
    {
        Lifecycle.TrimExcess();
        _index.TrimExcess();
        _keptAlive.TrimExcess();
        _destroyQueue.TrimExcess();
    }

    private void AfterDestroys()
    {
        Lifecycle.Compact();
        _index.Compact();
        Scheduler.DropDestroyed();
        Scene.Objects.RemoveAll(static o => o.IsDestroyed);
        _keptAlive.RemoveAll(static o => o.IsDestroyed);
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        foreach (var child in obj.Transform.Children.ToArray()) DestroyNow(child.SceneObject);
        // Indexed: a foreach over the read-only view would box an enumerator for every object destroyed.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++) Lifecycle.Destroyed(components[i]);
        obj.IsDestroyed = true;
        obj.Transform.DetachFromParentForDestroy();
    }

    internal void ComponentAdded(Component component)
    {
        _index.Add(component);
        Lifecycle.Added(component);
    }

    /// <summary>
    /// Every component of a kind in the game, live or not, in the order added. The list is the
    /// index itself: read it, do not change it. Destroyed components leave it at the end of the frame.
    /// It is handed out as a List so that foreach over it takes the list's own enumerator, a struct:
    /// over an interface each loop would box one, and the renderer walks these lists every frame.
    /// </summary>
    public List<T> ComponentsOf<T>() where T : Component =>
        _index.TryGet<T>() ?? _index.All<T>(_keptAlive.Concat(Scene.Objects).Where(o => o.Parent is null));

    /// <summary>
    /// Bumped whenever an object is switched on or off in the hierarchy or a renderer's materials
    /// are replaced, so a renderer caching merged geometry knows when to look again.
    /// </summary>
    public int VisualsVersion { get; private set; }

    internal void NoteVisualChange() => VisualsVersion++;

    internal void ActivationChanged(SceneObject obj)
    {
        VisualsVersion++;
        // Indexed, not foreach over the read-only views: the blinkers switch lamps all game long,
        // and a boxed enumerator per switch would be steady garbage.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++) Lifecycle.Refresh(components[i]);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].SceneObject.ActiveSelf) ActivationChanged(children[i].SceneObject);
    }

    internal void EnabledChanged(Behaviour behaviour) => Lifecycle.Refresh(behaviour);

    internal void HierarchyChanged(SceneObject obj)
    {
        foreach (var component in obj.Components) component.HierarchyChanged();
        foreach (var child in obj.Transform.Children) HierarchyChanged(child.SceneObject);
    }
}
