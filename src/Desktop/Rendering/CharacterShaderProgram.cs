using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The characters' shader: the lit shader's light and fog over a body split by height into three regions
/// of the unit capsule, legs below, body in the middle, the head above with the face on its front. Each
/// region shows its picture ("_FaceTexture", "_BodyTexture", "_LegsTexture") over the skin colour
/// "_SkinColor": where the picture's alpha is below the region's replace range the skin colour shows, and
/// the fuzziness widens that cut into a soft blend of that width on either side of the range. A region
/// without a picture is all skin colour. The regions take their coordinates from the mesh's own shape
/// (wrapped around for body and legs, straight ahead for the face), so any primitive body can wear them.
/// </summary>
internal sealed unsafe class CharacterShaderProgram : LitShader
{

    private const string CharacterVertexSource = """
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
        out vec3 fragLocal;
        out vec4 fragColor;
        out vec3 fragLight;
        void main()
        {
            mat4 m = instanceTransform;
            fragColor = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragLocal = vertexPosition;
            mat3 r = mat3(m);
            vec3 s2 = max(vec3(dot(r[0], r[0]), dot(r[1], r[1]), dot(r[2], r[2])), vec3(1e-8));
            vec3 normal = normalize(r * (vertexNormal / s2));
            fragLight = lit > 0.5 ? ambientColor + lightColor * max(dot(normal, -lightDir), 0.0) : vec3(1.0);
            gl_Position = mvp * world;
        }
        """;

    private const string CharacterFragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragLocal;
        in vec4 fragColor;
        in vec3 fragLight;
        uniform sampler2D texture1;
        uniform sampler2D texture2;
        uniform sampler2D texture3;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec4 fogParams;
        uniform float saturation;
        uniform vec4 skinColor;
        uniform vec3 faceReplace;
        uniform vec3 bodyReplace;
        uniform vec3 legsReplace;
        out vec4 finalColor;
        vec3 region(sampler2D tex, vec3 replace, vec2 uv)
        {
            if (replace.z < 0.5) return skinColor.rgb;
            vec4 t = texture(tex, vec2(uv.x, 1.0 - uv.y));
            float keep = replace.y > 0.0 ? smoothstep(replace.x - replace.y, replace.x + replace.y, t.a) : step(replace.x, t.a);
            return mix(skinColor.rgb, t.rgb, keep);
        }
        void main()
        {
            float y = fragLocal.y;
            float around = atan(fragLocal.x, fragLocal.z) / 6.2831853 + 0.5;
            vec3 rgb;
            if (y >= 0.35)
            {
                vec2 uv = vec2(fragLocal.x + 0.5, (y - 0.35) / 0.65);
                rgb = fragLocal.z > 0.0 ? region(texture1, faceReplace, uv) : skinColor.rgb;
            }
            else if (y >= -0.3) rgb = region(texture2, bodyReplace, vec2(around, (y + 0.3) / 0.65));
            else rgb = region(texture3, legsReplace, vec2(around, (y + 1.0) / 0.7));
            rgb = rgb * fragColor.rgb * fragLight;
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
            finalColor = vec4(mix(rgb, fogColor, f), fragColor.a * skinColor.a);
        }
        """;

    public CharacterShaderProgram() : base(CharacterVertexSource, CharacterFragmentSource)
    {
        // Raylib binds material map i to the sampler at location MapAlbedo + i; maps 1..3 carry the regions.
        Shader.Locs[(int)ShaderLocationIndex.MapAlbedo + 1] = Raylib.GetShaderLocation(Shader, "texture1");
        Shader.Locs[(int)ShaderLocationIndex.MapAlbedo + 2] = Raylib.GetShaderLocation(Shader, "texture2");
        Shader.Locs[(int)ShaderLocationIndex.MapAlbedo + 3] = Raylib.GetShaderLocation(Shader, "texture3");
        SkinColor = Raylib.GetShaderLocation(Shader, "skinColor");
        FaceReplace = Raylib.GetShaderLocation(Shader, "faceReplace");
        BodyReplace = Raylib.GetShaderLocation(Shader, "bodyReplace");
        LegsReplace = Raylib.GetShaderLocation(Shader, "legsReplace");
    }

    public int SkinColor { get; }
    public int FaceReplace { get; }
    public int BodyReplace { get; }
    public int LegsReplace { get; }
}
