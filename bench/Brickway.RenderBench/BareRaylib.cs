/*
 * Draws the showcase scene with direct raylib calls and returns the frame times. Run builds the
 * world only to read its camera, meshes and renderers: static ones are merged into world-space
 * meshes, visible moving ones grouped for instancing, and all are uploaded before the frame loop.
 * SetLighting and Upload need the graphics context, so both come after InitWindow. Nothing steps
 * the world, so its transforms keep the values they were built with.
 */
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Brickway.RenderBench.Showcase;
using Brickway.Backend.Raylib;
using Brickway.Engine.Rendering;
using Brickway.Engine.Runtime;
using Raylib_cs;
using EngineMesh = Brickway.Engine.Rendering.Mesh;
using RL = Raylib_cs.Raylib;

namespace Brickway.RenderBench;

/// <summary>
/// The baseline: the same meshes drawn by a plain raylib loop with no engine in between. Static boxes are baked
/// once per colour, moving ones drawn instanced per mesh and colour, through the engine's lit shader.
/// </summary>
internal static partial class BareRaylib
{
    // The engine's own shader, so the comparison measures the engine and not a cheaper shader.
    private static readonly string Vs = LitShader.Vertex;
    private static readonly string Fs = LitShader.Fragment;

    /// <summary>
    /// Bound to libc by name, so Run needs a system whose libc exports this function.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);

    /// <summary>
    /// Returns milliseconds per frame, at most frames - 1 entries, as the first frame is left out
    /// and closing the window ends the loop early.
    /// </summary>
    public static unsafe List<double> Run(int frames)
    {
        var world = new World();
        world.MakeCurrent();
        DemoScene.Build(world, extras: false);
        var scene = RenderScene.Of(world);
        var cam = Camera.Main!;

        Mallopt(-3, 32 * 1024 * 1024);
        Mallopt(-1, 256 * 1024 * 1024);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // The same framebuffer as the game window.
        if (Environment.GetEnvironmentVariable("RENDERBENCH_NO_MSAA") != "1") RL.SetConfigFlags(ConfigFlags.Msaa4xHint);
        RL.InitWindow(540, 960, "bare");
        world.Input.ScreenSize = new Vector2(540, 960);
        var plain = RL.LoadShaderFromMemory(Vs, Fs);
        // The define must follow the version line, which GLSL wants first. Replace matches that
        // exact text, newline included; without a match the source would come back unchanged and
        // not instanced.
        var inst = RL.LoadShaderFromMemory(Vs.Replace("#version 330\n", "#version 330\n#define INSTANCED\n"), Fs);
        foreach (var sh in new[] { plain, inst }) SetLighting(sh, cam.Transform.Position);
        // DrawMeshInstanced feeds the per-instance matrices to the location stored in this slot,
        // so it must point at the vertex attribute.
        inst.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(inst, "instanceTransform");
        var plainMat = RL.LoadMaterialDefault(); plainMat.Shader = plain;
        var instMat = RL.LoadMaterialDefault(); instMat.Shader = inst;

        // Bake the static boxes per colour.
        var baked = new List<(Raylib_cs.Mesh Mesh, Raylib_cs.Color Color)>();
        foreach (var g in scene.Renderers.Where(r => r.IsStatic).GroupBy(r => r.SharedMaterial!))
        {
            var v = new List<Vector3>(); var nn = new List<Vector3>(); var idx = new List<int>();
            // Uploads what the shared lists hold as one mesh, then empties them for the next; does
            // nothing when they are empty.
            void Flush()
            {
                if (v.Count == 0) return;
                baked.Add((Upload(v, nn, idx), ToRl(g.Key.Color)));
                v.Clear(); nn.Clear(); idx.Clear();
            }
            foreach (var r in g)
            {
                var mesh = r.Mesh!;
                // Indices are 16-bit, so a batch is closed before it would pass 65,535 vertices:
                // 65,530 held plus 24 more makes 65,554, so the 24 start a new batch.
                if (v.Count + mesh.VertexCount > ushort.MaxValue) Flush();
                var m = r.Transform.LocalToWorldMatrix;
                // Taken after any flush, this offset shifts the mesh's own indices to where its
                // vertices land in the batch.
                int b = v.Count;
                for (int i = 0; i < mesh.VertexCount; i++) { v.Add(Vector3.Transform(mesh.Vertices[i], m)); nn.Add(mesh.Normals[i]); }
                foreach (int i in mesh.Indices) idx.Add(b + i);
            }
            Flush();
        }
        // Moving meshes: one instanced draw per mesh and colour.
        var gpu = new Dictionary<EngineMesh, Raylib_cs.Mesh>();
        var moving = scene.Renderers.Where(r => !r.IsStatic && r.IsVisible)
            .GroupBy(r => (r.Mesh!, r.SharedMaterial!.Color))
            .Select(g => (Mesh: g.Key.Item1, Color: ToRl(g.Key.Color), Renderers: g.ToArray()))
            .ToList();
        foreach (var (mesh, _, _) in moving)
            if (!gpu.ContainsKey(mesh)) gpu[mesh] = Upload([.. mesh.Vertices], [.. mesh.Normals], [.. mesh.Indices]);
        // One buffer serves every group, sized for the largest. Max throws on an empty list, so
        // the scene must have a visible moving renderer.
        var transforms = new Matrix4x4[moving.Max(m => m.Renderers.Length)];

        var times = new List<double>(frames);
        var clock = Stopwatch.StartNew();
        for (int frame = 0; frame < frames && !RL.WindowShouldClose(); frame++)
        {
            RL.BeginDrawing();
            RL.ClearBackground(new Raylib_cs.Color(169, 214, 245, 255));
            // Draws anything still batched before the matrices change, so it is not drawn with the
            // new ones.
            Rlgl.DrawRenderBatchActive();
            // System.Numerics keeps translation in the bottom row, while raylib expects it in the
            // last column, hence the transposes.
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Camera.Perspective(cam.FieldOfView, 540f / 960f, cam.NearClipPlane, cam.FarClipPlane)));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(cam.ViewMatrix));
            Rlgl.EnableDepthTest();
            Rlgl.SetCullFace(0);
            foreach (var (mesh, color) in baked)
            {
                plainMat.Maps[0].Color = color;
                // Identity, because the baked vertices are already in world space.
                RL.DrawMesh(mesh, plainMat, Matrix4x4.Identity);
            }
            foreach (var (mesh, color, renderers) in moving)
            {
                for (int i = 0; i < renderers.Length; i++)
                {
                    // The shader reads the instance colour from the bottom row; white keeps colDiffuse as is.
                    var t = Matrix4x4.Transpose(renderers[i].Transform.LocalToWorldMatrix);
                    // After the transpose the translation sits in M14 to M34, which leaves the
                    // bottom row's first three cells free to carry the colour.
                    t.M41 = 1; t.M42 = 1; t.M43 = 1;
                    transforms[i] = t;
                }
                instMat.Maps[0].Color = color;
                // The count is the group's own length; cells beyond it may still hold a larger
                // group's matrices.
                fixed (Matrix4x4* p = transforms) RL.DrawMeshInstanced(gpu[mesh], instMat, p, renderers.Length);
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetCullFace(1);
            Rlgl.DisableDepthTest();
            RL.EndDrawing();
            // Each reading spans the whole loop pass, EndDrawing included. Frame 0 is dropped
            // because it carries first-use costs.
            if (frame > 0) times.Add(clock.Elapsed.TotalMilliseconds);
            clock.Restart();
        }
        RL.CloseWindow();
        return times;
    }

    /// <summary>
    /// Uniform values stay with the shader program, so one call per shader before the loop is
    /// enough while the camera stands still.
    /// </summary>
    private static void SetLighting(Shader sh, Vector3 eye)
    {
        void V3(string n, Vector3 v) => RL.SetShaderValue(sh, RL.GetShaderLocation(sh, n), v, ShaderUniformDataType.Vec3);
        V3("lightDir", Vector3.Normalize(new Vector3(0.32f, -0.77f, 0.56f)));
        V3("lightColor", new Vector3(0.6f, 0.58f, 0.54f));
        V3("ambient", new Vector3(0.56f, 0.58f, 0.68f));
        V3("viewPos", eye);
        V3("fogColor", new Vector3(0.66f, 0.84f, 0.96f));
        RL.SetShaderValue(sh, RL.GetShaderLocation(sh, "fogRange"), new Vector2(22, 55), ShaderUniformDataType.Vec2);
        RL.SetShaderValue(sh, RL.GetShaderLocation(sh, "rim"), 0.15f, ShaderUniformDataType.Float);
        RL.SetShaderValue(sh, RL.GetShaderLocation(sh, "lit"), 1f, ShaderUniformDataType.Float);
        RL.SetShaderValue(sh, RL.GetShaderLocation(sh, "uvTransform"), new Vector4(0, 0, 1, 1), ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// Copies the lists into memory from raylib's allocator, which the mesh then refers to. Both
    /// vertex lists must be equally long, and indices must fit in 16 bits.
    /// </summary>
    private static unsafe Raylib_cs.Mesh Upload(List<Vector3> v, List<Vector3> n, List<int> idx)
    {
        var m = new Raylib_cs.Mesh { VertexCount = v.Count, TriangleCount = idx.Count / 3 };
        // Twelve bytes are three floats per vertex; an index below takes two.
        m.Vertices = (float*)RL.MemAlloc((uint)(v.Count * 12));
        m.Normals = (float*)RL.MemAlloc((uint)(v.Count * 12));
        m.Indices = (ushort*)RL.MemAlloc((uint)(idx.Count * 2));
        for (int i = 0; i < v.Count; i++)
        {
            m.Vertices[i * 3] = v[i].X; m.Vertices[i * 3 + 1] = v[i].Y; m.Vertices[i * 3 + 2] = v[i].Z;
            m.Normals[i * 3] = n[i].X; m.Normals[i * 3 + 1] = n[i].Y; m.Normals[i * 3 + 2] = n[i].Z;
        }
        for (int i = 0; i < idx.Count; i++) m.Indices[i] = (ushort)idx[i];
        // The upload writes the buffer ids into m, so m is returned only afterwards.
        RL.UploadMesh(ref m, false);
        return m;
    }

    /// <summary>
    /// Expects channels from 0 to 1 and truncates: 0.5 gives 127. Alpha is fixed at opaque.
    /// </summary>
    private static Raylib_cs.Color ToRl(Brickway.Engine.Mathematics.Color c) =>
        new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)255);
}
