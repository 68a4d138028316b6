/*
 * Compiles the GLSL pair below, looks up its uniform locations once and offers Set overloads to
 * fill them. The constructor also points raylib's model-matrix slot at the instanceTransform
 * attribute, which is how instanced draws deliver their matrices. A caller sets the light, fog and
 * view uniforms through the stored locations before drawing, and Dispose releases the program.
 */
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The one lit shader: a directional light plus ambient (lit per vertex), linear or exponential fog (per
/// pixel: the ground's few big triangles would show a per-vertex fog), a per-instance colour
/// and a saturation amount. Instances carry their colour in the spare bottom row of their transform (an
/// affine matrix never uses it), so one instanced draw covers every renderer of a mesh and material.
/// </summary>
internal unsafe class LitShader : IDisposable
{
    /// <summary>
    /// The colour is read from the bottom row, which is then reset to 0, 0, 0, 1 so the matrix is
    /// affine again. Dividing the normal by the squared column lengths before rotating it corrects
    /// for uneven scale: with a scale of 2 along x, the x part becomes 1/4, then 1/2 after the
    /// matrix. The 1e-8 floor prevents division by zero on a flattened axis. As world already
    /// includes the instance transform, mvp must hold only view and projection.
    /// </summary>
    internal const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float lit;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        void main()
        {
            mat4 m = instanceTransform;
            fragColor = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            mat3 r = mat3(m);
            vec3 s2 = max(vec3(dot(r[0], r[0]), dot(r[1], r[1]), dot(r[2], r[2])), vec3(1e-8));
            vec3 normal = normalize(r * (vertexNormal / s2));
            // The light is a single direction: per vertex it reads the same on these low-poly shapes and
            // spares every pixel a normalise under a software rasteriser.
            fragLight = lit > 0.5 ? ambientColor + lightColor * max(dot(normal, -lightDir), 0.0) : vec3(1.0);
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// fogParams.x picks the mode: up to 0.5 none, below 1.5 linear from z to w, below 2.5
    /// exponential with density y, otherwise squared exponential. Linear fog from 10 to 30 gives
    /// 0.5 at distance 20. Saturation 0 yields grey and 1 leaves the colour alone; fog is mixed in
    /// afterwards, so it is not desaturated, and alpha ignores it.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        uniform sampler2D texture0;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec4 fogParams;
        uniform float saturation;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            vec3 rgb = base.rgb * fragLight;
            float gray = dot(rgb, vec3(0.299, 0.587, 0.114));
            rgb = mix(vec3(gray), rgb, saturation);
            float f = 0.0;
            if (fogParams.x > 0.5)
            {
                float dist = length(fragPosition - viewPos);
                if (fogParams.x < 1.5) f = clamp((dist - fogParams.z) / max(fogParams.w - fogParams.z, 1e-4), 0.0, 1.0);
                else if (fogParams.x < 2.5) f = 1.0 - exp(-fogParams.y * dist);
                else { float e = fogParams.y * dist; f = 1.0 - exp(-e * e); }
            }
            finalColor = vec4(mix(rgb, fogColor, f), base.a);
        }
        """;

    public LitShader() : this(VertexSource, FragmentSource)
    {
    }

    /// <summary>
    /// Lets a subclass supply other sources while keeping the same lookups. A uniform the program
    /// lacks gets location -1, and GL ignores values sent there, but instanceTransform must exist
    /// for instances to be placed.
    /// </summary>
    protected LitShader(string vertexSource, string fragmentSource)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        // Raylib 5.5 sends instance transforms to the model-matrix location.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        LightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        LightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        AmbientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        ViewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        FogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        FogParams = Raylib.GetShaderLocation(Shader, "fogParams");
        Saturation = Raylib.GetShaderLocation(Shader, "saturation");
        Lit = Raylib.GetShaderLocation(Shader, "lit");
    }

    /// <summary>
    /// Raylib's struct holds Locs as a pointer, so the constructor's write through the copy this
    /// property returns still reaches the shared array.
    /// </summary>
    public Shader Shader { get; }
    public int LightDir { get; }
    public int LightColor { get; }
    public int AmbientColor { get; }
    public int ViewPos { get; }
    public int FogColor { get; }
    public int FogParams { get; }
    public int Saturation { get; }
    public int Lit { get; }

    /// <summary>
    /// Values stay in the GL program until they are set again, so one left over from an earlier
    /// view carries into the next.
    /// </summary>
    public void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    public void Set(int location, System.Numerics.Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Set(int location, System.Numerics.Vector4 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
