/*
 * Turns the render world's lines, trails and particle systems into world-space quads, so Draw has
 * to run while the 3D view of the same camera is active. Draw stores the eye and camera axes,
 * changes the GL state, handles the three lists in turn and then restores the state. Lines and
 * trails share Segment, which turns a strip towards the eye, while particles are built directly
 * from the camera axes. Nothing is sorted by distance, so overlapping effects blend in list order.
 */
using System.Numerics;
using Engine;
using Raylib_cs;
using Color = Engine.Color;

namespace Desktop.Rendering;

/// <summary>
/// Lines, trails and particles as camera-facing strips and sprites through raylib's immediate batch:
/// alpha-blended, depth-tested but not depth-writing, after the opaque geometry.
/// </summary>
internal sealed class EffectsRenderer
{
    private readonly TextureCache _textures;
    /// <summary>
    /// Rewritten at the start of Draw and read by the helpers below it, which therefore give
    /// correct results only when reached through Draw.
    /// </summary>
    private Vector3 _eye;
    private Vector3 _camRight;
    private Vector3 _camUp;

    public EffectsRenderer(TextureCache textures) => _textures = textures;

    public void Draw(RenderWorld rw, Engine.Camera cam)
    {
        _eye = cam.Transform.Position;
        var rot = cam.Transform.Rotation;
        _camRight = Vector3.Transform(Vector3.UnitX, rot);
        _camUp = Vector3.Transform(Vector3.UnitY, rot);
        int mask = cam.CullingMask;
        // Geometry queued earlier must go out under the old state, because culling and depth mask
        // apply when the batch is flushed, not when vertices are added.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();

        var lines = rw.LineRenderers;
        for (int i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            if (l == null || !l.IsDrawn || !InMask(l, mask)) continue;
            DrawLine(l);
        }
        var trails = rw.TrailRenderers;
        for (int i = 0; i < trails.Count; i++)
        {
            var t = trails[i];
            if (t == null || !t.IsDrawn || !InMask(t, mask)) continue;
            DrawTrail(t);
        }
        var systems = rw.ParticleSystems;
        for (int i = 0; i < systems.Count; i++)
        {
            var p = systems[i];
            if (p == null || !p.IsActiveAndEnabled || p.ParticleCount == 0 || (mask & (1 << p.SceneObject.Layer)) == 0) continue;
            DrawParticles(p);
        }

        // The effects are still queued here, so they are flushed before depth writing and culling
        // come back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static bool InMask(Engine.Renderer r, int mask) => (mask & (1 << r.SceneObject.Layer)) != 0;

    private void DrawLine(LineRenderer l)
    {
        int n = l.PositionCount;
        if (n < 2) return;
        BeginTexture(l.SharedMaterial);
        // A loop has one extra segment that closes it: with 4 points it draws 4 segments, the last
        // from point 3 to point 0 through the modulo below, while an open line draws 3.
        int segments = l.Loop ? n : n - 1;
        for (int s = 0; s < segments; s++)
        {
            float t0 = (float)s / segments, t1 = (float)(s + 1) / segments;
            var a = l.GetWorldPosition(s);
            var b = l.GetWorldPosition((s + 1) % n);
            float w0 = Mathf.LerpUnclamped(l.StartWidth, l.EndWidth, t0) * l.WidthMultiplier;
            float w1 = Mathf.LerpUnclamped(l.StartWidth, l.EndWidth, t1) * l.WidthMultiplier;
            var tint = Tint(l);
            Segment(a, b, w0, w1, Color.LerpUnclamped(l.StartColor, l.EndColor, t0) * tint, Color.LerpUnclamped(l.StartColor, l.EndColor, t1) * tint, t0, t1);
        }
        Rlgl.SetTexture(0);
    }

    private void DrawTrail(TrailRenderer t)
    {
        int n = t.PointCount;
        if (n < 1) return;
        BeginTexture(t.SharedMaterial);
        var tint = Tint(t);
        // The strip starts at the object's current position with age 0 and runs from the last
        // stored point down to index 0, so a single stored point is enough to draw something. Age
        // doubles as the blend factor for width and colour and as the texture coordinate.
        var head = t.Transform.Position;
        var prev = head;
        float prevAge = 0f;
        for (int i = n - 1; i >= 0; i--)
        {
            var p = t.GetPoint(i);
            float age = t.GetPointAge(i);
            // A point that nearly coincides with the previous one gives no direction for a strip.
            // Since prev stays unchanged, the next point joins up without a gap.
            if (Vector3.DistanceSquared(p, prev) < 1e-10f) continue;
            float w0 = Mathf.LerpUnclamped(t.StartWidth, t.EndWidth, prevAge) * t.WidthMultiplier;
            float w1 = Mathf.LerpUnclamped(t.StartWidth, t.EndWidth, age) * t.WidthMultiplier;
            Segment(prev, p, w0, w1, t.ColorGradient.Evaluate(prevAge) * tint, t.ColorGradient.Evaluate(age) * tint, prevAge, age);
            prev = p;
            prevAge = age;
        }
        Rlgl.SetTexture(0);
    }

    private void DrawParticles(Engine.ParticleSystem p)
    {
        var mat = p.Material;
        var tex = mat && mat.MainTexture ? _textures.Resolve(mat.MainTexture) : _textures.SoftDot;
        var tint = mat ? mat.Color : Color.White;
        bool local = p.SimulationSpace == ParticleSimulationSpace.Local;
        var m = p.Transform.LocalToWorldMatrix;
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        var particles = p.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var q = ref particles[i];
            // Only the centre goes through the object's matrix; the size does not, so scaling the
            // object spreads local particles without enlarging them.
            var c = local ? Vector3.Transform(q.Position, m) : q.Position;
            float h = q.Size * 0.5f;
            var r = _camRight * h;
            var u = _camUp * h;
            // Flushes the batch if four more vertices would not fit, then carries on with the same
            // draw mode and texture.
            Rlgl.CheckRenderBatchLimit(4);
            Colour(q.Color * tint);
            Rlgl.TexCoord2f(0f, 1f); Vertex(c - r - u);
            Rlgl.TexCoord2f(1f, 1f); Vertex(c + r - u);
            Rlgl.TexCoord2f(1f, 0f); Vertex(c + r + u);
            Rlgl.TexCoord2f(0f, 0f); Vertex(c - r + u);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // A strip quad from a to b that turns its face to the camera.
    private void Segment(Vector3 a, Vector3 b, float wa, float wb, Color ca, Color cb, float ua, float ub)
    {
        var along = b - a;
        // The cross product is perpendicular to both the segment and the direction from its
        // midpoint to the eye, so the strip widens across the view. It shrinks to zero when the
        // ends coincide or the segment points straight at the eye, and then nothing is drawn.
        var side = Vector3.Cross(along, _eye - (a + b) * 0.5f);
        float len = side.Length();
        if (len < 1e-8f) return;
        side /= len;
        var sa = side * (wa * 0.5f);
        var sb = side * (wb * 0.5f);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Colour(ca); Rlgl.TexCoord2f(ua, 0f); Vertex(a - sa);
        Colour(ca); Rlgl.TexCoord2f(ua, 1f); Vertex(a + sa);
        Colour(cb); Rlgl.TexCoord2f(ub, 1f); Vertex(b + sb);
        Colour(cb); Rlgl.TexCoord2f(ub, 0f); Vertex(b - sb);
        Rlgl.End();
    }

    private void BeginTexture(Engine.Material m)
    {
        Engine.Texture tex = null;
        if (m)
        {
            tex = m.MainTexture;
            // Without a main texture the gradient texture is tried, and after that raylib's
            // default white one, which leaves the vertex colours unchanged.
            if (!tex) tex = m.GetTexture("_GradientTex");
        }
        Rlgl.SetTexture(tex ? _textures.Resolve(tex).Id : Rlgl.GetTextureIdDefault());
    }

    private static Color Tint(Engine.Renderer r)
    {
        var m = r.SharedMaterial;
        return m ? m.Color : Color.White;
    }

    private static void Colour(Color c) => Rlgl.Color4ub(B(c.R), B(c.G), B(c.B), B(c.A));

    /// <summary>
    /// Adding 0.5 rounds to nearest, so 0.5 becomes 128; the clamp stops values above 1 from
    /// wrapping, so 1.2 gives 306 and then 255.
    /// </summary>
    private static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
