/*
 * Builds one variant of the scene shader and feeds its uniforms. The constructor compiles the two
 * GLSL texts with the variant's defines and looks up the uniform locations. SetFrame then supplies
 * what holds for a whole frame, such as sun, eye and fog, and SetSurface what changes between
 * surfaces. Uniforms keep their values until set again, so both are needed before the first draw.
 * If the build fails, Valid is false and the setters do nothing.
 */
using System.Numerics;
using Brickway.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlShader = Raylib_cs.Shader;

namespace Brickway.Backend.Raylib;

/// <summary>
/// Our lit shader: wrapped Lambert from one directional light, a hemisphere ambient, an optional rim and linear
/// fog toward the horizon. The instanced variant reads the model matrix from an attribute and the instance's
/// colour from the matrix's unused bottom row; the untextured variants skip the texture fetch (fragments are
/// what software rendering pays for).
/// </summary>
public sealed class LitShader : IDisposable
{
    /// <summary>The GLSL, public so the benchmark's bare baseline draws with the very same shader.</summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        #endif
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            vec3 tint = vec3(model[0][3], model[1][3], model[2][3]);
            model[0][3] = 0.0; model[1][3] = 0.0; model[2][3] = 0.0;
            fragColor = vertexColor * vec4(tint, 1.0);
        #else
            mat4 model = matModel;
            fragColor = vertexColor;
        #endif
            // For rotation x scale, the inverse transpose is the matrix with each column divided by its squared length.
            mat3 m3 = mat3(model);
            mat3 normalMatrix = mat3(m3[0] / dot(m3[0], m3[0]), m3[1] / dot(m3[1], m3[1]), m3[2] / dot(m3[2], m3[2]));
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(normalMatrix * vertexNormal);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Light wraps past the edge: a face at right angles to it still gets 0.3 / 1.3, about 0.23,
    /// and the term reaches zero at a dot product of -0.3. Ambient falls from full on upward faces
    /// to 0.6 on downward ones. Fog grows linearly, so a range of 20 to 60 gives 0.5 at distance
    /// 40. With lit at 0, shading, rim and fog drop out and the base colour remains.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float rim;
        uniform float lit;
        uniform vec4 uvTransform;
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec4 base = texture(texture0, fragTexCoord * uvTransform.zw + uvTransform.xy) * colDiffuse * fragColor;
        #else
            vec4 base = colDiffuse * fragColor;
        #endif
            vec3 n = normalize(fragNormal);
            float wrap = max((dot(n, -lightDir) + 0.3) / 1.3, 0.0);
            vec3 hemi = ambient * (0.8 + 0.2 * n.y);
            vec3 v = normalize(viewPos - fragPosition);
            float e = 1.0 - max(dot(n, v), 0.0);
            float edge = e * e * e * rim;
            vec3 shaded = base.rgb * (hemi + lightColor * wrap) + edge * lightColor;
            vec3 color = mix(base.rgb, shaded, lit);
            float d = length(viewPos - fragPosition);
            float f = clamp((d - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, f * lit), base.a);
        }
        """;

    internal readonly RlShader Shader;
    private readonly int lightDir, lightColor, ambient, viewPos, fogColor, fogRange, rim, lit, uvTransform;

    internal LitShader(bool instanced, bool textured)
    {
        string defines = (instanced ? "#define INSTANCED\n" : "") + (textured ? "#define TEXTURED\n" : "");
        // GLSL wants #version ahead of other code, so the defines go right after it, in both
        // stages alike. The search text must match that first line exactly, or nothing is
        // inserted.
        Shader = RL.LoadShaderFromMemory(Vertex.Replace("#version 330\n", "#version 330\n" + defines), Fragment.Replace("#version 330\n", "#version 330\n" + defines));
        // raylib answers a failed build with its default shader, so checking for id 0 alone would
        // not notice it.
        Valid = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!Valid)
        {
            Log.Error($"lit shader ({(instanced ? "instanced" : "plain")}) failed to build; drawing with the default shader");
            return;
        }
        unsafe
        {
            // raylib's instanced draw takes the attribute slot for the per-instance matrices from
            // this entry, so it has to point at instanceTransform.
            if (instanced)
                Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(Shader, "instanceTransform");
        }
        // A uniform the GLSL compiler dropped, such as uvTransform in an untextured variant, gets
        // location -1, and setting it has no effect.
        lightDir = Loc("lightDir"); lightColor = Loc("lightColor"); ambient = Loc("ambient"); viewPos = Loc("viewPos");
        fogColor = Loc("fogColor"); fogRange = Loc("fogRange"); rim = Loc("rim"); lit = Loc("lit"); uvTransform = Loc("uvTransform");
    }

    public bool Valid { get; }

    internal void SetFrame(Vector3 sunDirection, Vector3 sunColor, Vector3 ambientColor, Vector3 eye, Vector3 fog, Vector2 fogDistances)
    {
        if (!Valid) return;
        // The fragment shader uses the direction as it comes, so it needs length 1 here; a zero
        // vector would turn into NaN. It points from the sun toward the scene.
        Set(lightDir, Vector3.Normalize(sunDirection));
        Set(lightColor, sunColor);
        Set(ambient, ambientColor);
        Set(viewPos, eye);
        Set(fogColor, fog);
        // X is the distance where fog starts, Y where it is complete.
        RL.SetShaderValue(Shader, fogRange, fogDistances, ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// uv holds the offset in X and Y and the scale in Z and W: (0, 0, 1, 1) leaves texture
    /// coordinates unchanged.
    /// </summary>
    internal void SetSurface(float rimStrength, bool isLit, Vector4 uv)
    {
        if (!Valid) return;
        RL.SetShaderValue(Shader, rim, rimStrength, ShaderUniformDataType.Float);
        RL.SetShaderValue(Shader, lit, isLit ? 1f : 0f, ShaderUniformDataType.Float);
        RL.SetShaderValue(Shader, uvTransform, uv, ShaderUniformDataType.Vec4);
    }

    private int Loc(string name) => RL.GetShaderLocation(Shader, name);

    private void Set(int loc, Vector3 v) => RL.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        // After a failed build the handle may be raylib's default shader, which is raylib's own to
        // free.
        if (Valid) RL.UnloadShader(Shader);
    }
}
