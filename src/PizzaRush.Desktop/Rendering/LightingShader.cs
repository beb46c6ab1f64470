using System.Numerics;
using Raylib_cs;

namespace PizzaRush.Desktop.Rendering;

/// <summary>
/// Sun, sky-tinted ambient and a weak fill light per face, the material's pattern texture mixed
/// with its accent colour, distance fog; emissive surfaces skip the lighting.
/// </summary>
public sealed class LightingShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 uvScale;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvScale;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Texture channels: r shades the base colour, g mixes in the accent, b shades the accent.
    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 accent;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float emissive;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            vec4 base = colDiffuse * fragColor;
            vec3 albedo = mix(base.rgb * t.r, accent.rgb * t.b, t.g);
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float sun = max(dot(n, sunDirection), 0.0);
            float fill = max(dot(n, normalize(vec3(-sunDirection.x, 0.3, -sunDirection.z))), 0.0);
            vec3 light = ambientColor * (0.8 + 0.3 * n.y) + sunColor * sun + ambientColor * 0.25 * fill;
            vec3 lit = mix(albedo * light, albedo, emissive);
            float d = length(fragPosition - viewPos);
            float fog = clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            fog = fog * fog * (3.0 - 2.0 * fog);
            finalColor = vec4(mix(lit, fogColor, fog * (1.0 - 0.5 * emissive)), base.a);
        }
        """;

    private readonly int _accent, _uvScale, _sunDirection, _sunColor, _ambient, _viewPos, _fogColor, _fogRange, _emissive;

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
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }
    /// <summary>The one material every mesh is drawn with; its texture and colour change per draw.</summary>
    public Raylib_cs.Material Material;

    public void SetFrame(Vector3 towardSun, Vector3 sunColor, Vector3 ambient, Vector3 viewPosition, Vector3 fogColor, Vector2 fogRange)
    {
        Raylib.SetShaderValue(Shader, _sunDirection, Vector3.Normalize(towardSun), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPos, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, fogRange, ShaderUniformDataType.Vec2);
    }

    /// <summary>Sets what changes from one material to the next.</summary>
    public unsafe void SetSurface(Texture2D texture, Raylib_cs.Color color, Raylib_cs.Color accent, float uvScale, bool emissive)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        var a = new Vector4(accent.R / 255f, accent.G / 255f, accent.B / 255f, accent.A / 255f);
        Raylib.SetShaderValue(Shader, _accent, a, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _uvScale, new Vector2(uvScale, uvScale), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _emissive, emissive ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public unsafe void Dispose()
    {
        // The material's texture belongs to the pattern cache; only the shader is ours to free.
        Raylib.UnloadShader(Shader);
        Raylib.MemFree(Material.Maps);
    }
}
