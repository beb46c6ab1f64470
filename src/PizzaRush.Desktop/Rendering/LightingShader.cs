using System.Numerics;
using Raylib_cs;

namespace PizzaRush.Desktop.Rendering;

/// <summary>
/// Sun, sky-tinted ambient and a weak fill light per face, the material's pattern texture mixed
/// with its accent colour, distance fog; emissive surfaces skip the lighting. The vertex shader
/// lights the base and accent colours, so a pixel only samples its pattern, mixes two colours and
/// fogs them: on a software rasteriser the pixels are most of the frame.
/// </summary>
public sealed class LightingShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 uvScale;
        uniform float vertexLooks;
        uniform vec4 accent;
        uniform float pattern;
        uniform float emissive;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        uniform vec4 hidden[4];
        uniform int hiddenGroups;
        uniform vec4 colDiffuse;
        out vec2 fragTexCoord;
        out vec3 fragBase;
        out vec3 fragAccent;
        out vec3 fragOffset;
        // Alpha and the fog's share are one part's, the same at every corner of a triangle: flat,
        // the rasteriser neither sets them up nor interpolates them.
        flat out vec2 fragAlphaFog;
        flat out float fragPattern;
        void main()
        {
            // Merged meshes carry each part's accent and pattern in the tangent and its glow in
            // the second coordinates; single objects take them from uniforms.
            vec3 accentColor = vertexLooks > 0.5 ? vertexTangent.rgb : accent.rgb;
            fragPattern = vertexLooks > 0.5 ? vertexTangent.a : pattern;
            float glow = vertexLooks > 0.5 ? vertexTexCoord2.x : emissive;
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragTexCoord = vertexTexCoord * uvScale;
            vec4 base = colDiffuse * vertexColor;
            // Lit per vertex: the boxes of the city have a normal per face, so each face gets one
            // shade, and a software rasteriser is spared the work per pixel.
            float sun = max(dot(n, sunDirection), 0.0);
            float fill = max(dot(n, normalize(vec3(-sunDirection.x, 0.3, -sunDirection.z))), 0.0);
            vec3 light = ambientColor * (0.8 + 0.3 * n.y) + sunColor * sun + ambientColor * 0.25 * fill;
            // Emissive surfaces skip the light, and the fog takes only half of them.
            light = mix(light, vec3(1.0), glow);
            fragBase = base.rgb * light;
            fragAccent = accentColor * light;
            fragAlphaFog = vec2(base.a, 1.0 - 0.5 * glow);
            // The distance itself is taken per pixel: a large face (the ground) spans near and far.
            fragOffset = position - viewPos;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            // A merged part drawn faded on its own this frame: every vertex to one point off
            // screen, so its triangles cover nothing.
            float fadeId = vertexLooks > 0.5 ? vertexTexCoord2.y : 0.0;
            if (hiddenGroups > 0 && fadeId > 0.5)
            {
                for (int i = 0; i < hiddenGroups; i++)
                {
                    vec4 d = abs(hidden[i] - vec4(fadeId));
                    if (min(min(d.x, d.y), min(d.z, d.w)) < 0.5) gl_Position = vec4(2.0, 2.0, 2.0, 1.0);
                }
            }
        }
        """;

    // Texture channels: r shades the base colour, g mixes in the accent, b shades the accent.
    // The pattern's cell of the atlas is wrapped by hand, with gradients taken before the wrap
    // so mipmaps do not jump at tile seams.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragBase;
        in vec3 fragAccent;
        in vec3 fragOffset;
        flat in vec2 fragAlphaFog;
        flat in float fragPattern;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        const float columns = 4.0;
        const float cell = 160.0;
        const float tile = 128.0;
        const float gutter = 16.0;
        const float atlas = 640.0;
        void main()
        {
            float index = floor(fragPattern + 0.5);
            vec2 origin = vec2(mod(index, columns), floor(index / columns)) * cell + gutter;
            vec2 atlasUv = (origin + fract(fragTexCoord) * tile) / atlas;
            vec2 scale = vec2(tile / atlas);
            vec4 t = textureGrad(texture0, atlasUv, dFdx(fragTexCoord) * scale, dFdy(fragTexCoord) * scale);
            vec3 lit = mix(fragBase * t.r, fragAccent * t.b, t.g);
            float fog = clamp((length(fragOffset) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            fog = fog * fog * (3.0 - 2.0 * fog);
            finalColor = vec4(mix(lit, fogColor, fog * fragAlphaFog.y), fragAlphaFog.x);
        }
        """;

    private readonly int _accent, _uvScale, _sunDirection, _sunColor, _ambient, _viewPos, _fogColor, _fogRange, _emissive, _pattern, _vertexLooks, _hidden, _hiddenGroups;

    /// <summary>
    /// Needs a live graphics context. Locations are looked up once by name, so a uniform renamed in
    /// the GLSL must be renamed here as well: raylib reports an unknown name as -1 and setting it
    /// has no effect. The matrices, colDiffuse and texture0 are absent because raylib fills those
    /// itself when it draws a mesh.
    /// </summary>
    public LightingShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _accent = Raylib.GetShaderLocation(Shader, "accent");
        _uvScale = Raylib.GetShaderLocation(Shader, "uvScale");
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambientColor");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _emissive = Raylib.GetShaderLocation(Shader, "emissive");
        _pattern = Raylib.GetShaderLocation(Shader, "pattern");
        _vertexLooks = Raylib.GetShaderLocation(Shader, "vertexLooks");
        _hidden = Raylib.GetShaderLocation(Shader, "hidden");
        _hiddenGroups = Raylib.GetShaderLocation(Shader, "hiddenGroups");
        // The default material brings an allocated map array, which UseAtlas and the surface
        // setters write into; only its shader is replaced.
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }
    /// <summary>The one material every mesh is drawn with; its texture and colour change per draw.</summary>
    public Raylib_cs.Material Material;

    /// <summary>
    /// Call before the frame's draws. The sun vector points from the scene to the sun and must not
    /// be zero, since it is normalised here and the shader uses it as a unit vector. Fog starts at
    /// fogRange.X and is full at fogRange.Y: with (10, 30), a distance of 15 gives 0.25, which the
    /// smoothing curve turns into about 0.16. This call also replaces any range left by
    /// SetFogRange.
    /// </summary>
    public void SetFrame(Vector3 towardSun, Vector3 sunColor, Vector3 ambient, Vector3 viewPosition, Vector3 fogColor, Vector2 fogRange)
    {
        Raylib.SetShaderValue(Shader, _sunDirection, Vector3.Normalize(towardSun), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPos, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, fogRange, ShaderUniformDataType.Vec2);
    }

    /// <summary>Moves the fog alone, for beacons drawn clear of it.</summary>
    public void SetFogRange(Vector2 fogRange) => Raylib.SetShaderValue(Shader, _fogRange, fogRange, ShaderUniformDataType.Vec2);

    /// <summary>
    /// The albedo map is what raylib binds to texture0. Only the handle is stored, so the atlas
    /// must outlive the draws that use it.
    /// </summary>
    public unsafe void UseAtlas(Texture2D atlas)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = atlas;
    }

    /// <summary>The fade ids merged meshes leave out: the first <paramref name="count"/> of <paramref name="ids"/> (up to 16).</summary>
    public void SetHidden(ReadOnlySpan<float> ids, int count)
    {
        // Sixteen is what the shader's hidden[4] array of vec4 can hold; ids past that are ignored
        // and their parts stay visible. The span must hold at least the clamped count, or the
        // slice below throws.
        count = Math.Min(count, 16);
        // Checked four at a time; with none the vertex shader skips the check altogether.
        var groups = (count + 3) / 4;
        // Sent even when zero, because the count from an earlier call would otherwise stay in
        // force and keep parts hidden. Five ids give (5 + 3) / 4 = 2 groups.
        Raylib.SetShaderValue(Shader, _hiddenGroups, groups, ShaderUniformDataType.Int);
        if (groups == 0) return;
        Span<float> values = stackalloc float[16];
        // The last group may be partly filled: five ids leave three spare lanes in the second
        // vec4. Zero is harmless there, as the shader only tests vertices whose fade id is above
        // 0.5.
        values.Clear();
        ids[..count].CopyTo(values);
        Raylib.SetShaderValueV(Shader, _hidden, values, ShaderUniformDataType.Vec4, groups);
    }

    /// <summary>For merged meshes: every look comes with the vertices.</summary>
    public unsafe void SetMerged()
    {
        // White leaves the vertex colour unchanged, since the shader multiplies the two.
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(255, 255, 255, 255);
        // Makes the shader ignore the accent, pattern and emissive uniforms, so whatever
        // SetSurface last put there does not matter.
        Raylib.SetShaderValue(Shader, _vertexLooks, 1f, ShaderUniformDataType.Float);
        // The repeat is one because merged coordinates carry their pattern scale already, as
        // MovingBatch.Add does when it copies them.
        Raylib.SetShaderValue(Shader, _uvScale, Vector2.One, ShaderUniformDataType.Vec2);
    }

    /// <summary>For one object: its material's colour, accent, pattern, repeat and glow, its alpha scaled by <paramref name="opacity"/>.</summary>
    public unsafe void SetSurface(PizzaRush.Engine.Material material, float opacity = 1f)
    {
        var c = material.Color;
        var a = material.Accent;
        // Clamping keeps the product within a byte. Alpha 200 at opacity 0.5 becomes 100; an
        // opacity above 1 leaves the alpha as it is.
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(c.R, c.G, c.B, (byte)(c.A * Math.Clamp(opacity, 0f, 1f)));
        // Undoes SetMerged, so that the accent, pattern and glow set below are the ones read.
        Raylib.SetShaderValue(Shader, _vertexLooks, 0f, ShaderUniformDataType.Float);
        // Scaled from bytes to 0..1, the range the merged path stores in its tangents.
        Raylib.SetShaderValue(Shader, _accent, new Vector4(a.R, a.G, a.B, a.A) / 255f, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _pattern, (float)material.Pattern, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _uvScale, new Vector2(material.PatternScale), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _emissive, material.Emissive ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public unsafe void Dispose()
    {
        // The material's texture belongs to the atlas; only the shader is ours to free.
        Raylib.UnloadShader(Shader);
        // Freed on its own because raylib's UnloadMaterial would also unload the texture held in
        // the map.
        Raylib.MemFree(Material.Maps);
    }
}
