using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The lit shading: diffuse sunlight with a soft terminator, a faint highlight and an atmosphere rim; built with the
/// <see cref="LitFeatures"/> a material needs, so a planet's surface, glow and clouds cost one pass.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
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
        #if defined(LAYER)
        uniform mat4 layerFromModel;
        out vec3 layerPosition;
        #elif defined(SHELL)
        // The shell's rim as a flat ring across its middle, facing the eye: only its pixels can show.
        uniform vec3 ringRight;
        uniform vec3 ringUp;
        uniform vec2 ringRadii;
        out vec3 layerPosition;
        #endif
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
        #if defined(SHELL)
            vec3 around = normalize(vertexPosition);
            layerPosition = (ringRight * around.x + ringUp * around.z) * mix(ringRadii.x, ringRadii.y, vertexTexCoord.x);
            gl_Position = mvp * vec4(layerPosition, 1.0);
        #else
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
        #if defined(LAYER)
            layerPosition = vec3(layerFromModel * vec4(vertexPosition, 1.0));
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    private const string FragmentSource = """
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

        vec3 sunlit(vec3 albedo, vec3 n, vec3 l, vec3 v)
        {
            float diffuse = smoothstep(-0.15, 0.7, dot(n, l));
            // Powers by multiplication: a software rasteriser pays for pow() in every pixel.
            float h = max(dot(n, normalize(l + v)), 0.0);
            float h4 = (h * h) * (h * h);
            float h16 = (h4 * h4) * (h4 * h4);
            return albedo * (ambientColor + sunColor * diffuse) + sunColor * (h16 * h16 * h16 * 0.22 * diffuse);
        }

        #if defined(LAYER) || defined(SHELL)
        in vec3 layerPosition;
        uniform vec3 sunInLayer;
        uniform vec3 eyeInLayer;
        #if defined(LAYER)
        uniform sampler2D texture1;
        #endif

        // The layer where the view ray first meets its unit sphere (clear where it misses), at the place its own
        // mesh would put it: u eastward around the equator, v down from the north pole (z is mirrored at this boundary).
        vec4 layerColor()
        {
            vec3 d = normalize(layerPosition - eyeInLayer);
            float b = dot(layerPosition, d);
            float c = dot(layerPosition, layerPosition) - 1.0;
            float reach = b * b - c;
            vec3 q = layerPosition - (b + sqrt(max(reach, 0.0))) * d;
            vec2 uv = vec2(atan(-q.z, q.x) * 0.15915494, acos(clamp(q.y, -1.0, 1.0)) * 0.31830989);
        #if defined(LAYER)
            vec4 albedo = texture(texture1, uv);
        #else
            vec4 albedo = texture(texture0, uv) * colDiffuse * fragColor;
        #endif
            return vec4(clamp(sunlit(albedo.rgb, normalize(q), sunInLayer, -d), 0.0, 1.0), reach < 0.0 ? 0.0 : albedo.a);
        }
        #endif

        #if defined(EMISSION)
        uniform sampler2D texture2;
        #endif

        void main()
        {
        #if defined(SHELL)
            finalColor = layerColor();
        #else
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 l = sunDirection;
            vec3 v = normalize(viewPosition - fragPosition);
            float edge = 1.0 - max(dot(n, v), 0.0);
            float rim = edge * edge * sqrt(edge) * rimColor.a * clamp(dot(n, l) + 0.5, 0.0, 1.0);
            vec3 color = sunlit(albedo.rgb, n, l, v) + rimColor.rgb * rim;
        #if defined(EMISSION) || defined(LAYER)
            // Each layer meets what is under it as it would in the frame: clamped, then added or blended.
            color = clamp(color, 0.0, 1.0);
        #endif
        #if defined(EMISSION)
            vec4 glow = texture(texture2, fragTexCoord);
            color = min(color + glow.rgb * glow.a, 1.0);
        #endif
        #if defined(LAYER)
            vec4 layer = layerColor();
            color = mix(color, layer.rgb, layer.a);
        #endif
            finalColor = vec4(color, albedo.a);
        #endif
        }
        """;

    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambient;
    private readonly int _viewPosition;
    private readonly int _rimColor;
    private readonly int _layerFromModel;
    private readonly int _sunInLayer;
    private readonly int _eyeInLayer;
    private readonly int _ringRight;
    private readonly int _ringUp;
    private readonly int _ringRadii;
    private int _sceneStamp = -1;

    public unsafe LitShader(LitFeatures features)
    {
        var defines = Defines(features);
        Shader = RL.LoadShaderFromMemory(defines + VertexSource, defines + FragmentSource);
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = RL.GetShaderLocation(Shader, "matNormal");
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = RL.GetShaderLocation(Shader, "texture1");
        Shader.Locs[(int)ShaderLocationIndex.MapNormal] = RL.GetShaderLocation(Shader, "texture2");
        _sunDirection = RL.GetShaderLocation(Shader, "sunDirection");
        _sunColor = RL.GetShaderLocation(Shader, "sunColor");
        _ambient = RL.GetShaderLocation(Shader, "ambientColor");
        _viewPosition = RL.GetShaderLocation(Shader, "viewPosition");
        _rimColor = RL.GetShaderLocation(Shader, "rimColor");
        _layerFromModel = RL.GetShaderLocation(Shader, "layerFromModel");
        _sunInLayer = RL.GetShaderLocation(Shader, "sunInLayer");
        _eyeInLayer = RL.GetShaderLocation(Shader, "eyeInLayer");
        _ringRight = RL.GetShaderLocation(Shader, "ringRight");
        _ringUp = RL.GetShaderLocation(Shader, "ringUp");
        _ringRadii = RL.GetShaderLocation(Shader, "ringRadii");
    }

    public Shader Shader { get; }

    /// <summary>Sets the camera's light and eye once per camera (<paramref name="stamp"/> names the camera's turn).</summary>
    public void SetScene(int stamp, in WorldLighting lighting, Vector3 raylibViewPosition)
    {
        if (_sceneStamp == stamp)
        {
            return;
        }

        _sceneStamp = stamp;
        // Directions go in normalised: a software rasteriser would otherwise normalise them in every pixel.
        RL.SetShaderValue(Shader, _sunDirection, WorldHandedness.ToRaylib(Vector3.Normalize(lighting.SunDirection)), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _sunColor, ToVector(lighting.SunColor), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _ambient, ToVector(lighting.Ambient), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _viewPosition, raylibViewPosition, ShaderUniformDataType.Vec3);
    }

    public void SetRim(Rendering.Color rim) => RL.SetShaderValue(Shader, _rimColor, new Vector4(rim.R, rim.G, rim.B, rim.A), ShaderUniformDataType.Vec4);

    /// <summary>Where the layer is seen from, in engine coordinates: its space from the model's, the eye and the sun in it.</summary>
    public void SetLayer(in Matrix4x4 layerFromModel, Vector3 eyeInLayer, Vector3 sunInLayer)
    {
        RL.SetShaderValueMatrix(Shader, _layerFromModel, WorldHandedness.ToRaylib(layerFromModel));
        RL.SetShaderValue(Shader, _eyeInLayer, WorldHandedness.ToRaylib(eyeInLayer), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _sunInLayer, WorldHandedness.ToRaylib(Vector3.Normalize(sunInLayer)), ShaderUniformDataType.Vec3);
    }

    /// <summary>The shell's ring, in the shell's space (engine coordinates).</summary>
    public void SetRing(in ShellRing ring)
    {
        RL.SetShaderValue(Shader, _ringRight, WorldHandedness.ToRaylib(ring.Right), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _ringUp, WorldHandedness.ToRaylib(ring.Up), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _ringRadii, new Vector2(ring.Inner, ring.Outer), ShaderUniformDataType.Vec2);
    }

    public void Dispose() => RL.UnloadShader(Shader);

    private static string Defines(LitFeatures features)
    {
        var defines = "#version 330\n";
        if (features.HasFlag(LitFeatures.Emission))
        {
            defines += "#define EMISSION\n";
        }

        if (features.HasFlag(LitFeatures.Layer))
        {
            defines += "#define LAYER\n";
        }

        if (features.HasFlag(LitFeatures.Shell))
        {
            defines += "#define SHELL\n";
        }

        return defines;
    }

    private static Vector3 ToVector(Rendering.Color color) => new(color.R, color.G, color.B);
}
