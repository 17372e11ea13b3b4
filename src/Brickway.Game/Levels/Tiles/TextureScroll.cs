/*
 * Gives each surface a random drift speed in Start, then sets its texture offset from the clock in
 * every Update.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Levels.Tiles;

/// <summary>Slowly drifts its material's texture (the water's ripples), each surface its own way.</summary>
public sealed class TextureScroll : Behaviour
{
    public Material? mat;
    public float scrollX, scrollY;

    protected override void Start()
    {
        mat = GetComponent<MeshRenderer>()?.Material;
        scrollX = RandomSource.Range(-0.1f, 0.1f);
        scrollY = RandomSource.Range(-0.15f, 0.15f);
    }

    protected override void Update()
    {
        if (mat == null) return;
        float t = Engine.Runtime.Time.CurrentTime;
        // The offset is computed from total time, not accumulated, so frame rate cannot change it:
        // scrollX 0.05 gives 0.5 after 10 s.
        mat.MainTextureOffset = new Vector2(t * scrollX, t * scrollY);
    }
}
