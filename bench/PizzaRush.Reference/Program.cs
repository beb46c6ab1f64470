/*
 * Parses the options, opens a raylib window, draws a fixed number of frames while timing each one,
 * then sorts the times and prints a single summary line. Bad options or an unset DISPLAY end the
 * run with exit code 2 before raylib is touched. CubeField owns the mesh and shader, so it is
 * built after InitWindow and disposed before CloseWindow, while the graphics context exists; in
 * clear mode it stays null and the loop skips it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

// The reference frames the game is measured against: "cubes" draws 2,000 lit, fogged cubes, one
// draw call each, from a slowly turning camera; "clear" only clears and swaps. Uncapped, no vsync.
// Prints the same "Frames:" line as the game's --frames run, so one script reads both.
var mode = "cubes";
var frames = 900;
int width = 1280, height = 720;
string? screenshot = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--clear": mode = "clear"; break;
        case "--cubes": mode = "cubes"; break;
        // A missing, non-numeric or below-2 count fails the guard and drops to the default case,
        // so it is rejected instead of ignored.
        case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n > 1:
            frames = n; i++; break;
        case "--window" when i + 1 < args.Length && Size(args[i + 1]) is { } size:
            (width, height) = size; i++; break;
        case "--screenshot" when i + 1 < args.Length:
            screenshot = args[++i]; break;
        default:
            Console.Error.WriteLine($"Unknown or malformed option \"{args[i]}\". Usage: PizzaRush.Reference [--cubes|--clear] [--frames N] [--window WxH] [--screenshot FILE.png]");
            return 2;
    }
}
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("DISPLAY is not set: run under xvfb-run.");
    return 2;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(width, height, "PizzaRush reference");
Raylib.SetTargetFPS(0);
var scene = mode == "cubes" ? new CubeField() : null;
var times = new double[frames];
var clock = Stopwatch.StartNew();
var last = 0.0;
// Runs frames + 1 times: with 900, f goes from 0 to 900 and frame f fills times[f - 1], so indices
// 0 to 899.
for (var f = 0; f <= frames && !Raylib.WindowShouldClose(); f++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(150, 170, 200, 255));
    scene?.Draw(f);
    Raylib.EndDrawing();
    if (f == frames && screenshot is not null) Save(screenshot);
    // Read after EndDrawing, so each interval runs from one buffer swap to the next.
    var now = clock.Elapsed.TotalMilliseconds;
    if (f > 0) times[f - 1] = now - last; // the first frame compiles the shader: not a steady frame
    last = now;
}
scene?.Dispose();
Raylib.CloseWindow();

var mean = times.Average();
Array.Sort(times);
// Nearest rank in the sorted times: for 900 frames, ceil(891) - 1 = index 890, leaving nine
// entries above it.
var p99 = times[Math.Clamp((int)Math.Ceiling(0.99 * frames) - 1, 0, frames - 1)];
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"Frames: {frames} after the first, frame time mean {mean:0.00} ms, 99th percentile {p99:0.00} ms, mean {1000 / mean:0.0} fps"));
return 0;

static void Save(string path)
{
    var image = Raylib.LoadImageFromScreen();
    Raylib.ExportImage(image, path);
    Raylib.UnloadImage(image);
}

// Null unless the text is two positive integers round a lower-case x: "1280x720" gives (1280,
// 720), "1280X720" gives null.
static (int, int)? Size(string text)
{
    var parts = text.Split('x');
    return parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w > 0 && h > 0 ? (w, h) : null;
}

/// <summary>2,000 cubes on a 50 by 40 grid, lit by a sun per vertex and fogged per pixel, each its own draw call.</summary>
internal sealed class CubeField : IDisposable
{
    private const int Columns = 50, Rows = 40;
    private const float Spacing = 6f;

    /// <summary>
    /// Raylib finds the vertex attributes, mvp, matModel and matNormal by these names; sunDirection
    /// and viewPos are set by CubeField.
    /// </summary>
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 sunDirection;
        uniform vec3 viewPos;
        out vec3 fragLight;
        out vec3 fragOffset;
        void main()
        {
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragLight = vec3(0.42, 0.45, 0.52) + vec3(0.78, 0.74, 0.66) * max(dot(n, sunDirection), 0.0);
            fragOffset = vec3(matModel * vec4(vertexPosition, 1.0)) - viewPos;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Fog grows linearly between the two distances in fogRange: with 60 and 220, a point 140 away
    /// gets (140 - 60) / 160 = 0.5.
    /// </summary>
    private const string FragmentShader = """
        #version 330
        in vec3 fragLight;
        in vec3 fragOffset;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            float fog = clamp((length(fragOffset) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(colDiffuse.rgb * fragLight, fogColor, fog), 1.0);
        }
        """;

    private readonly Mesh _cube = Raylib.GenMeshCube(3f, 3f, 3f);
    private readonly Shader _shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
    private Material _material = Raylib.LoadMaterialDefault();
    private readonly int _viewPos;

    public CubeField()
    {
        _material.Shader = _shader;
        _viewPos = Raylib.GetShaderLocation(_shader, "viewPos");
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "sunDirection"), Vector3.Normalize(new Vector3(0.45f, 1f, 0.3f)), ShaderUniformDataType.Vec3);
        // The same colour as ClearBackground, so distant cubes fade into the background; change
        // both together.
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "fogColor"), new Vector3(150, 170, 200) / 255f, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "fogRange"), new Vector2(60f, 220f), ShaderUniformDataType.Vec2);
    }

    public unsafe void Draw(int frame)
    {
        // Follows the frame number, not the clock, so frame f looks the same however fast the
        // machine runs.
        var angle = frame * 0.004f;
        var eye = new Vector3(MathF.Cos(angle) * 40f, 18f, MathF.Sin(angle) * 40f);
        var camera = new Camera3D(eye, Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);
        Raylib.SetShaderValue(_shader, _viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.BeginMode3D(camera);
        for (var row = 0; row < Rows; row++)
        for (var column = 0; column < Columns; column++)
        {
            // Columns span x from -150 to 144 and rows z from -120 to 114; at y 1.5 the 3-unit
            // cubes rest on y = 0.
            var position = new Vector3((column - Columns / 2f) * Spacing, 1.5f, (row - Rows / 2f) * Spacing);
            // The highest values are 90 + 49 * 3 = 237 and 100 + 39 * 3 = 217, so a larger grid
            // could pass 255.
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(90 + column * 3, 100 + row * 3, 140, 255);
            // System.Numerics keeps the translation in the last row, raylib in the last column,
            // hence the transpose.
            Raylib.DrawMesh(_cube, _material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(position)));
        }
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_cube);
        Raylib.UnloadShader(_shader);
    }
}
