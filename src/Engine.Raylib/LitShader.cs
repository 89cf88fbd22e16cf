using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The lit shading: diffuse sunlight with a soft terminator, a faint highlight and an atmosphere rim.</summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec4 rimColor;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 l = normalize(sunDirection);
            vec3 v = normalize(viewPosition - fragPosition);
            float ndl = dot(n, l);
            float diffuse = smoothstep(-0.15, 0.7, ndl);
            // Powers by multiplication: a software rasteriser pays for pow() in every pixel.
            float edge = 1.0 - max(dot(n, v), 0.0);
            float rim = edge * edge * sqrt(edge) * rimColor.a * clamp(ndl + 0.5, 0.0, 1.0);
            float h = max(dot(n, normalize(l + v)), 0.0);
            float h4 = (h * h) * (h * h);
            float h16 = (h4 * h4) * (h4 * h4);
            float highlight = h16 * h16 * h16 * 0.22 * diffuse;
            vec3 color = albedo.rgb * (ambientColor + sunColor * diffuse) + rimColor.rgb * rim + sunColor * highlight;
            finalColor = vec4(color, albedo.a);
        }
        """;

    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambient;
    private readonly int _viewPosition;
    private readonly int _rimColor;

    public unsafe LitShader()
    {
        Shader = RL.LoadShaderFromMemory(VertexSource, FragmentSource);
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = RL.GetShaderLocation(Shader, "matNormal");
        _sunDirection = RL.GetShaderLocation(Shader, "sunDirection");
        _sunColor = RL.GetShaderLocation(Shader, "sunColor");
        _ambient = RL.GetShaderLocation(Shader, "ambientColor");
        _viewPosition = RL.GetShaderLocation(Shader, "viewPosition");
        _rimColor = RL.GetShaderLocation(Shader, "rimColor");
    }

    public Shader Shader { get; }

    public void SetScene(in WorldLighting lighting, Vector3 raylibViewPosition)
    {
        RL.SetShaderValue(Shader, _sunDirection, WorldHandedness.ToRaylib(lighting.SunDirection), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _sunColor, ToVector(lighting.SunColor), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _ambient, ToVector(lighting.Ambient), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _viewPosition, raylibViewPosition, ShaderUniformDataType.Vec3);
    }

    public void SetRim(Rendering.Color rim) => RL.SetShaderValue(Shader, _rimColor, new Vector4(rim.R, rim.G, rim.B, rim.A), ShaderUniformDataType.Vec4);

    public void Dispose() => RL.UnloadShader(Shader);

    private static Vector3 ToVector(Rendering.Color color) => new(color.R, color.G, color.B);
}
