/*
 * Compiles a GLSL 330 shader pair for world geometry and feeds it per-frame light, camera and fog
 * values. The constructor does the one build attempt and looks up the uniform locations, so it
 * needs a live GL context. SetFrame then pushes values before the geometry that should use them is
 * drawn, and Dispose releases the program. After a failed build the object stays usable: SetFrame
 * and Dispose do nothing.
 */
using System.Numerics;
using Raylib_cs;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// Ambient plus one directional light, and distance fog toward the sky colour. When the GL
/// driver cannot build it, <see cref="IsLit"/> is false and the world falls back to Raylib's
/// plain shader with lighting baked into vertex colours.
/// </summary>
public sealed class LitShader : IDisposable
{
    /// <summary>
    /// The attribute names and the mvp, matModel and matNormal uniforms are the names Raylib binds
    /// by default, so renaming one here would leave it unfed. The normal takes w = 0 so that
    /// translation does not affect it.
    /// </summary>
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Fog follows exp(-(distance * density)^2): at density 0.01, a point 100 units away gives
    /// exp(-1), about 0.37 lit colour and 0.63 fog, while density 0 means no fog. The normal is
    /// normalised again because interpolation between vertices shortens it. Fog leaves alpha alone.
    /// </summary>
    const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform float fogDensity;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float diffuse = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            vec3 lit = albedo.rgb * min(ambientColor + lightColor * diffuse, vec3(1.0));
            float distance = length(viewPosition - fragPosition) * fogDensity;
            float visible = clamp(exp(-distance * distance), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, lit, visible), albedo.a);
        }
        """;

    readonly int lightDirectionLoc, lightColorLoc, ambientLoc, viewPositionLoc, fogColorLoc, fogDensityLoc;

    public LitShader()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // Raylib hands back its default shader when compiling fails, and that one passes the
        // validity check, so the id is compared too.
        IsLit = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsLit)
        {
            Log.Warn("The lit world shader could not be built; drawing with baked lighting instead");
            return;
        }
        Shader = shader;
        // These names must match the uniforms in FragmentSource.
        lightDirectionLoc = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColorLoc = Raylib.GetShaderLocation(shader, "lightColor");
        ambientLoc = Raylib.GetShaderLocation(shader, "ambientColor");
        viewPositionLoc = Raylib.GetShaderLocation(shader, "viewPosition");
        fogColorLoc = Raylib.GetShaderLocation(shader, "fogColor");
        fogDensityLoc = Raylib.GetShaderLocation(shader, "fogDensity");
    }

    public bool IsLit { get; }

    /// <summary>The built shader; only meaningful when <see cref="IsLit"/>.</summary>
    public Shader Shader { get; }

    /// <summary>Sets the frame's light, camera and fog, given in world space.</summary>
    public void SetFrame(in WorldLighting lighting, Vector3 worldViewPosition, Vector3 fogColor, float fogDensity)
    {
        if (!IsLit) return;
        // Direction and view position are mirrored into Raylib's space, where matModel puts the
        // fragments. The shader negates the direction without normalising it, so its length scales
        // the diffuse light.
        Raylib.SetShaderValue(Shader, lightDirectionLoc, RaylibSpace.Direction(lighting.Direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColorLoc, lighting.Color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientLoc, lighting.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPositionLoc, RaylibSpace.Point(worldViewPosition), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColorLoc, fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogDensityLoc, fogDensity, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        if (IsLit) Raylib.UnloadShader(Shader);
    }
}
