/*
 * Draws single meshes on request: SetPass stores a colour in one shared raylib material, and
 * DrawMeshNow draws with whatever colour was stored last.
 */
using System.Diagnostics;
using System.Numerics;
using Brickway.Engine.Rendering;
using EngineMaterial = Brickway.Engine.Rendering.Material;
using EngineMesh = Brickway.Engine.Rendering.Mesh;
using RL = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace Brickway.Backend.Raylib;

/// <summary>Immediate draws through raylib's plain material, with the GPU meshes the scene renderer keeps.</summary>
internal sealed class RaylibImmediateDraw(GpuMeshes meshes) : IImmediateDraw, IDisposable
{
    private RlMaterial material = RL.LoadMaterialDefault();

    public unsafe bool SetPass(EngineMaterial source, int pass)
    {
        // Only pass 0 exists here; for other passes the stored colour stays unchanged.
        if (pass != 0) return false;
        material.Maps[0].Color = SceneRenderer.ToRl(source.Color);
        return true;
    }

    public void DrawMeshNow(EngineMesh mesh, Vector3 position, Quaternion rotation)
    {
        // A mesh that yields no GPU copy is skipped silently.
        if (meshes.Get(mesh) is not { } gpu) return;
        var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        // Numerics matrices apply left to right, so the mesh rotates before it moves; raylib wants
        // the transposed layout.
        RL.DrawMesh(gpu, material, Matrix4x4.Transpose(world));
    }

    public void Dispose() => RL.UnloadMaterial(material);

    public double ClockMilliseconds => Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
}
