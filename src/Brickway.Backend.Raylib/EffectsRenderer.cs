/*
 * Draws a scene's short-lived effects through the shared SceneRenderer. DrawParticles gathers
 * instance matrices per mesh across the bursts and hands each list over as one instanced draw.
 * DrawTrails instead feeds triangles straight to rlgl, building each ribbon from its recorded
 * points plus the object's present position. The particle lists are emptied and refilled on each
 * call.
 */
using System.Numerics;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Brickway.Engine.Rendering.Camera;
using EngineMesh = Brickway.Engine.Rendering.Mesh;

namespace Brickway.Backend.Raylib;

/// <summary>Particles (instanced small meshes, shrinking as they expire) and trails (ribbons with fading colour).</summary>
internal sealed class EffectsRenderer(SceneRenderer scene) : IDisposable
{
    private static readonly EngineMesh ConfettiMesh = MeshBuilder.Box(new Vector3(1f, 0.08f, 0.6f), "Confetti");
    private static readonly EngineMesh CoinMesh = MeshBuilder.Cylinder(0.5f, 0.14f, 20, "Coin");
    private readonly Dictionary<EngineMesh, List<Matrix4x4>> batches = [];

    public void DrawParticles(RenderScene world)
    {
        foreach (var list in batches.Values) list.Clear();
        foreach (var burst in world.Particles)
        {
            var mesh = burst.Shape switch
            {
                ParticleShape.Confetti => ConfettiMesh,
                ParticleShape.Coin => CoinMesh,
                ParticleShape.Sphere => EngineMesh.Sphere,
                _ => EngineMesh.Cube,
            };
            if (!batches.TryGetValue(mesh, out var list)) batches[mesh] = list = [];
            foreach (var p in burst.Particles)
            {
                float t = p.NormalizedAge;
                // The fourth power keeps a particle near full size until late, then collapses it:
                // at t = 0.5 it has 94% of its size, at 0.9 about 34%, at 1 nothing.
                float size = p.Size * (1f - t * t * t * t);
                var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(p.Rotation) * Matrix4x4.CreateTranslation(p.Position);
                list.Add(SceneRenderer.Packed(m, p.Color));
            }
        }
        foreach (var (mesh, list) in batches)
            if (list.Count > 0) scene.DrawInstanced(mesh, null, unlit: false, rim: 0.2f, list);
    }

    public void DrawTrails(RenderScene world, EngineCamera cam)
    {
        if (world.Trails.Count == 0) return;
        var eye = cam.Transform.Position;
        float now = cam.World.Time.Time;
        Rlgl.SetTexture(scene.Textures.White.Id);
        Rlgl.Begin(DrawMode.Triangles);
        foreach (var trail in world.Trails)
        {
            var pts = trail.Points;
            // The live end follows the object itself so the ribbon never lags a frame behind.
            int n = pts.Count;
            if (n < 1) continue;
            // Index n stands for the live end, so n points give n segments and a single point
            // already draws one. Age runs from 0 there to 1 at expiry: with trail.Time 0.5, a
            // point recorded 0.2 seconds ago gets 0.4.
            Vector3 Pos(int i) => i == n ? trail.Transform.Position : pts[i].Position;
            float Age(int i) => i == n ? 0f : Mathx.Clamp01((now - pts[i].Time) / MathF.Max(trail.Time, 1e-4f));
            for (int i = 0; i < n; i++)
            {
                Vector3 a = Pos(i), b = Pos(i + 1);
                var dir = b - a;
                // Ends closer than 1e-4 units give no usable direction, so the segment is dropped.
                if (dir.LengthSquared() < 1e-8f) continue;
                // Flat ribbons widen horizontally, at right angles to the path; others widen
                // across the line of sight, so they face the camera.
                var across = trail.Alignment == TrailAlignment.Flat ? Vector3.Cross(dir, Vector3.UnitY) : Vector3.Cross(dir, eye - a);
                across = Vectors.Normalized(across);
                float ta = Age(i), tb = Age(i + 1);
                var wa = across * trail.WidthAt(ta) * 0.5f;
                var wb = across * trail.WidthAt(tb) * 0.5f;
                var ca = SceneRenderer.ToRl(trail.ColorAt(ta));
                var cb = SceneRenderer.ToRl(trail.ColorAt(tb));
                Vertex(a - wa, ca); Vertex(a + wa, ca); Vertex(b + wb, cb);
                Vertex(a - wa, ca); Vertex(b + wb, cb); Vertex(b - wb, cb);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector3 p, Raylib_cs.Color c)
    {
        // rlgl attaches the current colour and texture coordinate when Vertex3f is called, so both
        // must be set first.
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => batches.Clear();
}
