using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws one camera's view of the world: mesh renderers culled against the view and grouped by mesh
/// and material into instanced draws of the lit shader (opaque first, then transparent ones farthest first), then lines,
/// trails and particles. The view is left-handed and so is GL's clip space, so x stays right; the
/// primitive meshes, wound for a right-handed world, therefore show their front faces as GL's back faces.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly LitShader _shader = new();
    private readonly CharacterShaderProgram _character = new();
    private readonly MeshLibrary _meshes = new();
    private readonly TextureCache _textures;
    private readonly EffectsRenderer _effects;
    private readonly Dictionary<BatchKey, InstanceBatch> _batches = new();
    private readonly List<InstanceBatch> _used = new();
    private Raylib_cs.Material _material;
    private Raylib_cs.Material _characterMaterial;
    private Frustum _frustum;

    // A round shape whose bounding radius is under this share of its distance covers a few pixels across
    // (about a dozen at the usual field of view): its coarse mesh looks the same there.
    private const float CoarseBelow = 0.025f;

    public SceneRenderer(TextureCache textures)
    {
        _textures = textures;
        _effects = new EffectsRenderer(textures);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _characterMaterial = Raylib.LoadMaterialDefault();
        _characterMaterial.Shader = _character.Shader;
    }

    /// <summary>Instanced draw calls and instances in the last frame (for the bench).</summary>
    public int DrawCalls { get; private set; }

    public int Instances { get; private set; }

    public void ResetStats()
    {
        DrawCalls = 0;
        Instances = 0;
    }

    /// <summary>Draws <paramref name="cam"/> into the bound target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(RenderWorld rw, Engine.Camera cam, int width, int height, bool debugOverlay = true)
    {
        var view = cam.WorldToCameraMatrix;
        float aspect = (float)width / Math.Max(1, height);
        var proj = cam.Orthographic
            ? CameraMath.Orthographic(cam.OrthographicSize, aspect, cam.NearClipPlane, cam.FarClipPlane)
            : CameraMath.Perspective(cam.FieldOfView, aspect, cam.NearClipPlane, cam.FarClipPlane);
        _frustum.Set(view * proj);

        Begin3D(view, proj);
        SetFrameUniforms(rw, cam);
        Collect(rw, cam.CullingMask, cam.Transform.Position);
        Rlgl.SetCullFace(0);
        DrawBatches(transparent: false);
        Rlgl.DisableDepthMask();
        DrawBatches(transparent: true);
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        _effects.Draw(rw, cam);
        if (debugOverlay) DebugShapesPainter.Draw();
        Raylib.EndMode3D();
    }

    private static void Begin3D(in Matrix4x4 view, in Matrix4x4 proj)
    {
        Rlgl.DrawRenderBatchActive();
        LoadCamera(view, proj);
        Rlgl.EnableDepthTest();
    }

    /// <summary>Pushes the projection and loads the view as the model-view matrix; pop the projection after drawing.</summary>
    internal static void LoadCamera(in Matrix4x4 view, in Matrix4x4 proj)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(proj));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
    }

    private void SetFrameUniforms(RenderWorld rw, Engine.Camera cam)
    {
        SetFrameUniforms(_shader, rw, cam);
        SetFrameUniforms(_character, rw, cam);
    }

    private static void SetFrameUniforms(LitShader shader, RenderWorld rw, Engine.Camera cam)
    {
        var env = rw.Environment;
        var sun = rw.FindSun();
        var dir = sun != null ? sun.Transform.Forward : Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));
        var light = sun != null ? sun.Color * sun.Intensity : Engine.Color.Black;
        shader.Set(shader.LightDir, dir);
        shader.Set(shader.LightColor, new Vector3(light.R, light.G, light.B));
        shader.Set(shader.AmbientColor, new Vector3(env.AmbientLight.R, env.AmbientLight.G, env.AmbientLight.B));
        shader.Set(shader.ViewPos, cam.Transform.Position);
        shader.Set(shader.FogColor, new Vector3(env.FogColor.R, env.FogColor.G, env.FogColor.B));
        float mode = env.Fog ? (float)env.FogMode : 0f;
        shader.Set(shader.FogParams, new Vector4(mode, env.FogDensity, env.FogStartDistance, env.FogEndDistance));
    }

    private void Collect(RenderWorld rw, int mask, Vector3 eye)
    {
        for (int i = 0; i < _used.Count; i++) _used[i].Count = 0;
        _used.Clear();
        var list = rw.MeshRenderers;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r == null || !r.IsDrawn) continue;
            var mesh = r.Mesh;
            if (!mesh || (mask & (1 << r.SceneObject.Layer)) == 0) continue;
            var t = r.Transform;
            var m = t.LocalToWorldMatrix;
            var s = t.LossyScale;
            float radius = mesh.BoundingRadius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
            if (!_frustum.Sphere(m.Translation, radius)) continue;
            var mat = r.SharedMaterial;
            var color = r.EffectiveColor;
            bool transparent = mat ? mat.Transparent : color.A < 0.999f;
            float depth = Vector3.DistanceSquared(m.Translation, eye);
            bool coarse = _meshes.HasCoarse(mesh.Primitive) && radius * radius < CoarseBelow * CoarseBelow * depth;
            var key = new BatchKey(mesh.Primitive, mat ? mat.MainTexture : null, !mat || mat.Lit, transparent || color.A < 0.999f,
                r.EffectiveSaturation, mat ? mat.RenderQueue : 2000, coarse,
                mat && string.Equals(mat.Shader, Game.Cosmetics.Skins.CharacterShader.Name, StringComparison.Ordinal) ? mat : null);
            if (!_batches.TryGetValue(key, out var batch))
            {
                batch = new InstanceBatch { Key = key };
                _batches[key] = batch;
            }
            if (batch.Count == 0) _used.Add(batch);
            batch.Add(m, color, depth);
        }
        for (int i = 0; i < _used.Count; i++)
            if (_used[i].Key.Transparent) _used[i].SortBackToFront();
        if (_used.Count > 1) _used.Sort(BatchOrder);
    }

    // By queue; among see-through batches of one queue, the one reaching farthest goes first.
    private static readonly Comparison<InstanceBatch> BatchOrder = static (a, b) =>
    {
        int byQueue = a.Key.Queue.CompareTo(b.Key.Queue);
        if (byQueue != 0 || !a.Key.Transparent || !b.Key.Transparent) return byQueue;
        return b.Farthest.CompareTo(a.Farthest);
    };

    private void DrawBatches(bool transparent)
    {
        for (int i = 0; i < _used.Count; i++)
        {
            var b = _used[i];
            if (b.Key.Transparent != transparent) continue;
            var shader = b.Key.Character ? _character : _shader;
            var material = b.Key.Character ? PrepareCharacter(b.Key.Character) : _material;
            if (!b.Key.Character) _material.Maps[0].Texture = _textures.Resolve(b.Key.Texture);
            shader.Set(shader.Saturation, b.Key.Saturation);
            shader.Set(shader.Lit, b.Key.Lit ? 1f : 0f);
            fixed (Matrix4x4* p = b.Transforms)
                Raylib.DrawMeshInstanced(_meshes.Get(b.Key.Mesh, b.Key.Coarse), material, p, b.Count);
            DrawCalls++;
            Instances += b.Count;
        }
    }

    private Raylib_cs.Material PrepareCharacter(Engine.Material m)
    {
        _characterMaterial.Maps[0].Texture = _textures.White;
        var skin = m.HasColor(Game.Cosmetics.Skins.ColorSkin.MATERIAL_COLOR_ID) ? m.GetColor(Game.Cosmetics.Skins.ColorSkin.MATERIAL_COLOR_ID) : Engine.Color.White;
        _character.Set(_character.SkinColor, new Vector4(skin.R, skin.G, skin.B, skin.A));
        Region(m, 1, Game.Cosmetics.Skins.TextureSkin.FACE_TEXTURE, Game.Cosmetics.Skins.TextureSkin.FACE_REPLACE_RANGE, Game.Cosmetics.Skins.TextureSkin.FACE_REPLACE_FUZZINESS, _character.FaceReplace);
        Region(m, 2, Game.Cosmetics.Skins.TextureSkin.BODY_TEXTURE, Game.Cosmetics.Skins.TextureSkin.BODY_REPLACE_RANGE, Game.Cosmetics.Skins.TextureSkin.BODY_REPLACE_FUZZINESS, _character.BodyReplace);
        Region(m, 3, Game.Cosmetics.Skins.TextureSkin.LEGS_TEXTURE, Game.Cosmetics.Skins.TextureSkin.LEGS_REPLACE_RANGE, Game.Cosmetics.Skins.TextureSkin.LEGS_REPLACE_FUZZINESS, _character.LegsReplace);
        return _characterMaterial;
    }

    // A region without a picture still binds one (the sampler must have a texture) and reads as all skin colour.
    private void Region(Engine.Material m, int map, string texture, string range, string fuzziness, int location)
    {
        var picture = m.GetTexture(texture);
        _characterMaterial.Maps[map].Texture = _textures.Resolve(picture);
        _character.Set(location, new Vector3(m.GetFloat(range), m.GetFloat(fuzziness), picture ? 1f : 0f));
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _character.Dispose();
        _shader.Dispose();
    }
}
