using System.Numerics;
using PizzaRush.Engine;
using Raylib_cs;
using Camera = PizzaRush.Engine.Camera;
using Material = PizzaRush.Engine.Material;
using Color = PizzaRush.Engine.Color;
using RColor = Raylib_cs.Color;

namespace PizzaRush.Desktop.Rendering;

/// <summary>
/// Draws the world as the current camera sees it: sky, merged static geometry, moving objects one
/// by one (culled), blob shadows, see-through surfaces far to near, beacons, lamp glows. Thin merged
/// parts marked to fade that stand between the camera and what it follows are left out of the
/// merged draw and drawn see-through on their own.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Vector3 DefaultTowardSun = Vector3.Normalize(new Vector3(0.45f, 1f, 0.3f));

    private readonly MeshCache _meshes = new();
    private readonly PatternAtlas _atlas = new();
    private readonly LightingShader _shader = new();
    private readonly StaticBatch _static;
    private readonly Texture2D _blob = SpriteTextures.Radial(64, 1.6f);
    private readonly Texture2D _glow = SpriteTextures.Radial(64, 2.5f);
    private readonly List<MeshRenderer> _shadowCasters = new();
    private readonly List<(MeshRenderer Renderer, float Distance)> _transparent = new();
    private readonly List<MeshRenderer> _beacons = new();
    private static readonly Comparison<(MeshRenderer Renderer, float Distance)> FarFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
    private readonly List<(StaticBatch.Chunk Chunk, float Distance)> _visible = new();
    private static readonly Comparison<(StaticBatch.Chunk Chunk, float Distance)> NearChunkFirst = static (a, b) => a.Distance.CompareTo(b.Distance);
    private static readonly Comparison<(StaticBatch.Chunk Chunk, float Distance)> FarChunkFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly MovingBatch _moving;
    private readonly SightFade _fade = new();
    private int _fadeBuiltFor = -1;
    private Matrix4x4 _projection, _view;

    public SceneRenderer()
    {
        _static = new StaticBatch(_meshes);
        _moving = new MovingBatch(_meshes);
    }

    /// <summary>What the last frame's 3D view sent: draw calls and vertices.</summary>
    public int DrawCalls { get; private set; }
    public long Vertices { get; private set; }
    public StaticBatch Static => _static;

    /// <summary>Draws into a rectangle (x, y from the top left, in pixels) of a surface <paramref name="surfaceHeight"/> pixels high: the window, or a smaller target under a render scale.</summary>
    public void Draw(Game game, int x, int y, int width, int height, int surfaceWidth, int surfaceHeight)
    {
        DrawCalls = 0;
        Vertices = 0;
        var camera = Camera.Current(game);
        if (camera is null || width <= 0 || height <= 0)
        {
            Raylib.DrawRectangle(x, y, width, height, new RColor(12, 14, 20, 255));
            return;
        }
        var t = camera.Transform;
        var eye = RaylibSpace.Point(t.Position);
        var forward = RaylibSpace.Direction(t.Forward);
        var up = RaylibSpace.Direction(t.Up);
        var aspect = (float)width / height;
        var frustum = new Frustum(eye, forward, up, camera.FieldOfView, aspect, camera.Near, camera.Far);

        var horizon = Color.Lerp(camera.Background, Color.White, 0.3f);
        var zenith = camera.Background.Scaled(0.78f);

        SetLighting(game, eye, horizon, camera.Far);
        _shader.UseAtlas(_atlas.Texture);
        Begin3D(camera, eye, forward, up, x, surfaceHeight - y - height, width, height, aspect);

        _static.Refresh(game);
        UpdateFade(camera, eye, game.Time.unscaledDeltaTime);
        DrawStatic(frustum, eye, transparent: false);
        // The opaque city is most of the pixels: the rasteriser shades it while the rest is sent.
        // Once a frame: on llvmpipe a second flush, after the 3D view or within the city, measured slower.
        RasterStart.Now();
        DrawMoving(game, frustum, eye);
        DrawSky(zenith, horizon, SkyReach.Bottom(_static.Ground, eye, forward, up, camera.FieldOfView, aspect, camera.Far));
        DrawShadows(frustum);
        Rlgl.DisableDepthMask();
        DrawStatic(frustum, eye, transparent: true);
        DrawFaded();
        DrawTransparent();
        DrawBeacons(t.Position, camera.Far, height / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f)));
        DrawGlows(game, frustum, new Camera3D(eye, eye + forward, up, camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();

        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, surfaceWidth, surfaceHeight);
    }

    private void SetLighting(Game game, Vector3 eye, Color fog, float far)
    {
        var towardSun = DefaultTowardSun;
        var sun = new Vector3(0.78f, 0.74f, 0.66f);
        foreach (var light in game.ComponentsOf<Light>())
        {
            if (light.Kind != LightKind.Directional || !light.IsLive) continue;
            // The light's forward runs along its rays, and the shader is given the way back to the
            // sun. The first live directional light wins, hence the break.
            towardSun = -RaylibSpace.Direction(light.Transform.Forward);
            sun = new Vector3(light.Color.R, light.Color.G, light.Color.B) / 255f * light.Intensity * 0.78f;
            break;
        }
        var ambient = new Vector3(0.42f, 0.45f, 0.52f);
        // Fog starts at 35% of the far plane and ends at it, so far = 200 gives a range of 70 to
        // 200.
        _shader.SetFrame(towardSun, sun, ambient, eye, new Vector3(fog.R, fog.G, fog.B) / 255f, new Vector2(far * 0.35f, far));
    }

    /// <summary><paramref name="bottom"/> counts up from the surface's lower edge, as GL's viewport does.</summary>
    private void Begin3D(Camera camera, Vector3 eye, Vector3 forward, Vector3 up, int x, int bottom, int width, int height, float aspect)
    {
        _projection = Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, aspect, camera.Near, camera.Far);
        _view = Raymath.MatrixLookAt(eye, eye + forward, up);
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, bottom, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(_projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(_view);
        Rlgl.EnableDepthTest();
    }

    private void DrawStatic(Frustum frustum, Vector3 eye, bool transparent)
    {
        _visible.Clear();
        var chunks = _static.Chunks;
        for (var i = 0; i < chunks.Count; i++)
        {
            var chunk = chunks[i];
            if (chunk.Transparent != transparent || !frustum.SeesSphere(chunk.Centre, chunk.Radius)) continue;
            var distance = Vector3.Distance(chunk.Centre, eye) - chunk.Radius;
            if (distance > chunk.MaxDistance) continue;
            _visible.Add((chunk, chunk.Wide ? float.MaxValue : distance));
        }
        if (_visible.Count == 0) return;
        // Opaque near to far, and the parts wider than a cell last, so the rasteriser's depth test
        // turns away what is hidden before shading it; see-through far to near, so each covers
        // what lies behind it.
        _visible.Sort(transparent ? FarChunkFirst : NearChunkFirst);
        _shader.SetMerged();
        for (var i = 0; i < _visible.Count; i++) DrawMesh(_visible[i].Chunk.Mesh, Matrix4x4.Identity);
    }

    private void UpdateFade(Camera camera, Vector3 eye, float dt)
    {
        if (_static.RebuildCount != _fadeBuiltFor)
        {
            _fade.Reset(_static.Fadeable.Count);
            _fadeBuiltFor = _static.RebuildCount;
        }
        Vector3? subject = camera.Subject is { } s ? RaylibSpace.Point(s) : null;
        _fade.Update(_static.Fadeable, eye, subject, camera.SubjectRadius, dt);
        _shader.SetHidden(_fade.HiddenIds, _fade.Count);
    }

    /// <summary>The merged parts faded this frame, each on its own at its fade.</summary>
    private void DrawFaded()
    {
        var parts = _static.Fadeable;
        for (var i = 0; i < _fade.Count; i++)
        {
            var r = parts[_fade.Part(i)].Renderer;
            if (!r.IsLive || r.Material is not { } material) continue;
            _shader.SetSurface(material, _fade.Alpha(i));
            DrawMesh(_meshes.Get(r.Mesh).Gpu, RaylibSpace.ForRaylib(RaylibSpace.World(r.Transform.WorldMatrix)));
        }
    }

    private void DrawMoving(Game game, Frustum frustum, Vector3 eye)
    {
        _shadowCasters.Clear();
        _transparent.Clear();
        _beacons.Clear();
        _moving.Begin();
        var casters = _static.StaticCasters;
        for (var i = 0; i < casters.Count; i++)
            if (casters[i].IsLive) _shadowCasters.Add(casters[i]);
        var renderers = _static.Moving;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsLive) continue;
            if (r.CastsShadow) _shadowCasters.Add(r);
            if (r.Material is not { } material || material.Color.A == 0) continue;
            if (material.Beacon)
            {
                _beacons.Add(r);
                continue;
            }
            var radius = _meshes.Get(r.Mesh).Radius;
            var centre = RaylibSpace.Point(r.Transform.Position);
            if (!frustum.SeesSphere(centre, radius * MaxAbs(r.Transform.LossyScale))) continue;
            if (material.Color.A < 255)
            {
                _transparent.Add((r, Vector3.DistanceSquared(centre, eye)));
                continue;
            }
            _moving.Add(r, material);
        }
        _shader.SetMerged();
        DrawCalls += _moving.Draw(_shader.Material);
        Vertices += _moving.Vertices;
    }

    private void DrawTransparent()
    {
        _transparent.Sort(FarFirst);
        foreach (var (r, _) in _transparent) DrawOne(r, r.Material!, _meshes.Get(r.Mesh).Gpu);
    }

    private void DrawOne(MeshRenderer r, Material material, Raylib_cs.Mesh mesh)
    {
        _shader.SetSurface(material);
        DrawMesh(mesh, RaylibSpace.ForRaylib(RaylibSpace.World(r.Transform.WorldMatrix)));
    }

    /// <summary>
    /// Beacons show from anywhere: unfogged, never thinner on screen than <see cref="BeaconMinPixels"/>
    /// (widened about their own upright axis), and past most of the view's depth drawn pulled in
    /// toward the eye and shrunk alike (<see cref="BeaconPull"/>), so they look the same on screen
    /// yet stay inside the far plane. Nearer things still hide them.
    /// </summary>
    private void DrawBeacons(Vector3 eye, float far, float pixelsPerRadian)
    {
        if (_beacons.Count == 0) return;
        _shader.SetFogRange(new Vector2(1e7f, 2e7f));
        foreach (var r in _beacons)
        {
            var mesh = _meshes.Get(r.Mesh);
            var distance = Vector3.Distance(r.Transform.Position, eye);
            var pull = BeaconPull(distance, mesh.Radius * MaxAbs(r.Transform.LossyScale), far);
            var widen = BeaconWiden(MathF.Abs(r.Transform.LossyScale.X), distance, pixelsPerRadian);
            var world = Matrix4x4.CreateScale(widen, 1f, widen) * r.Transform.WorldMatrix
                * Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateScale(pull) * Matrix4x4.CreateTranslation(eye);
            _shader.SetSurface(r.Material!);
            DrawMesh(mesh.Gpu, RaylibSpace.ForRaylib(RaylibSpace.World(world)));
        }
        _shader.SetFogRange(new Vector2(far * 0.35f, far));
    }

    /// <summary>How thin a beacon may look, in pixels across.</summary>
    public const float BeaconMinPixels = 4f;

    /// <summary>How much to shrink a beacon toward the eye so all of it (centre <paramref name="distance"/> away, <paramref name="radius"/> round) lies within 90% of the far plane.</summary>
    public static float BeaconPull(float distance, float radius, float far) => MathF.Min(1f, 0.9f * far / MathF.Max(distance + radius, 1e-3f));

    /// <summary>How much wider to draw a beacon <paramref name="width"/> across and <paramref name="distance"/> away so it spans at least <see cref="BeaconMinPixels"/>.</summary>
    public static float BeaconWiden(float width, float distance, float pixelsPerRadian) =>
        MathF.Max(1f, BeaconMinPixels * distance / MathF.Max(width * pixelsPerRadian, 1e-3f));

    /// <summary>Just short of the far plane in clip space: nearer than the cleared depth, farther than anything within the view's reach.</summary>
    private const float SkyDepth = 0.99999f;

    /// <summary>
    /// The sky, zenith at the top of the view to horizon at the bottom, drawn after the opaque world
    /// on the far plane, so only the pixels nothing covers are shaded twice, and only down to
    /// <paramref name="bottom"/> (clip space, see <see cref="SkyReach"/>), below which the ground covers all.
    /// </summary>
    private void DrawSky(Color zenith, Color horizon, float bottom)
    {
        if (bottom >= 1f) return;
        bottom = MathF.Max(bottom, -1f);
        var low = Color.Lerp(zenith, horizon, (1f - bottom) / 2f);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(zenith.R, zenith.G, zenith.B, 255);
        Rlgl.Vertex3f(-1, 1, SkyDepth);
        Rlgl.Color4ub(low.R, low.G, low.B, 255);
        Rlgl.Vertex3f(-1, bottom, SkyDepth);
        Rlgl.Vertex3f(1, bottom, SkyDepth);
        Rlgl.Color4ub(zenith.R, zenith.G, zenith.B, 255);
        Rlgl.Vertex3f(1, 1, SkyDepth);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixProjection(_projection);
        Rlgl.SetMatrixModelView(_view);
    }

    /// <summary>A soft dark oval on the ground under each caster, turned with it; all in one batch.</summary>
    private void DrawShadows(Frustum frustum)
    {
        if (_shadowCasters.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(_blob.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(0, 0, 0, 120);
        foreach (var r in _shadowCasters)
        {
            var t = r.Transform;
            var scale = Vector3.Abs(t.LossyScale);
            var position = t.Position;
            var ground = MathF.Min(position.Y - scale.Y * 0.5f, r.SceneObject.Root.Transform.Position.Y);
            var centre = RaylibSpace.Point(new Vector3(position.X, ground + 0.04f, position.Z));
            var halfX = scale.X * 0.65f;
            var halfZ = scale.Z * 0.65f;
            if (!frustum.SeesSphere(centre, MathF.Max(halfX, halfZ) * 1.5f)) continue;
            var right = t.Right;
            var flatRight = Vector3.Normalize(new Vector3(right.X, 0, right.Z) + new Vector3(1e-6f, 0, 0));
            var flatForward = new Vector3(-flatRight.Z, 0, flatRight.X);
            var ax = RaylibSpace.Direction(flatRight) * halfX;
            var az = RaylibSpace.Direction(flatForward) * halfZ;
            Vertices += 4;
            Corner(centre - ax - az, 0, 0);
            Corner(centre - ax + az, 0, 1);
            Corner(centre + ax + az, 1, 1);
            Corner(centre + ax - az, 1, 0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        DrawCalls++;

        static void Corner(Vector3 p, float u, float v)
        {
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
    }

    /// <summary>Point lights show as glowing spots (lamps, brake lights, sirens).</summary>
    private void DrawGlows(Game game, Frustum frustum, Camera3D view)
    {
        var any = false;
        foreach (var light in game.ComponentsOf<Light>())
        {
            if (light.Kind == LightKind.Directional || !light.IsLive || light.Intensity <= 0) continue;
            var p = RaylibSpace.Point(light.Transform.Position);
            var size = Math.Clamp(0.5f * light.Intensity, 0.2f, 3f);
            if (!frustum.SeesSphere(p, size)) continue;
            if (!any)
            {
                Rlgl.DrawRenderBatchActive();
                Raylib.BeginBlendMode(BlendMode.Additive);
                any = true;
            }
            Raylib.DrawBillboard(view, _glow, p, size, ToRaylib(light.Color));
            Vertices += 4;
        }
        if (!any) return;
        Raylib.EndBlendMode();
        DrawCalls++;
    }

    private void DrawMesh(Raylib_cs.Mesh mesh, Matrix4x4 transform)
    {
        Raylib.DrawMesh(mesh, _shader.Material, transform);
        DrawCalls++;
        Vertices += mesh.VertexCount;
    }

    private static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    public static RColor ToRaylib(Color c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        // The batches were given the mesh cache, so they go before it.
        _static.Dispose();
        _moving.Dispose();
        _meshes.Dispose();
        _atlas.Dispose();
        _shader.Dispose();
        Raylib.UnloadTexture(_blob);
        Raylib.UnloadTexture(_glow);
    }
}
