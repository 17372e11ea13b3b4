using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Imaging;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Scene.Hero;

/// <summary>
/// A soft dark disc on the floor under the hero's stack: it ties the hero to the ground and shows where a tall
/// stack stands. A blended, unlit quad lying just above the floor, with a painted radial falloff.
/// </summary>
public static class BlobShadow
{
    private const int Size = 64;
    private static readonly Lazy<Mesh> Quad = new(() => MeshBuilder.Plane(1f, 1f, 1, "ShadowQuad"));
    private static readonly Lazy<Texture2D> Falloff = new(() => Texture2D.FromPicture(Paint()));

    public static GameObject Build(Transform parent, float diameter, float strength)
    {
        var go = new GameObject("BlobShadow", parent);
        go.Transform.LocalPosition = new Vector3(0f, 0.015f, 0f);
        go.Transform.LocalScale = new Vector3(diameter, 1f, diameter);
        go.AddComponent<MeshFilter>().Mesh = Quad.Value;
        var material = new Material("Unlit", "BlobShadow")
        {
            Color = new Color(0.05f, 0.07f, 0.16f, strength),
            MainTexture = Falloff.Value,
        };
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go;
    }

    private static Picture Paint()
    {
        var p = new Picture(Size, Size) { Name = "BlobShadow" };
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = (x + 0.5f) / Size * 2f - 1f, dy = (y + 0.5f) / Size * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                // Dense in the middle, a smooth edge from half the radius out.
                float a = Mathx.Clamp01((1f - r) / 0.5f);
                a = a * a * (3f - 2f * a);
                p.SetPixel(x, y, new Rgba32(255, 255, 255, (byte)(a * 255f)));
            }
        return p;
    }
}
