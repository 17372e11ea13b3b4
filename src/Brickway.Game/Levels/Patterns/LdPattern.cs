using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Brickway.Engine.Tweening;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Shell;

namespace Brickway.Game.Levels.Patterns;

/// <summary>
/// Describes one placed piece (or bridge, or final-line module): its size, the roots the builder lowers and
/// mirrors, and how many bricks still lie on it.
/// </summary>
public sealed class LdPattern : Behaviour
{
    private static readonly Vector3 LevelShake = new(0.1f, 0f, 0.1f);

    public float patternLength;
    public float endXOffset;
    public GameObject? pucksRoot, wallsRoot, playerStartObj, groundBricksRoot, holesRoot;
    public float camOffset;
    public bool isMirror;
    public CubeBottom[] cubesBottom = [];
    public int numberOfPuck;
    /// <summary>
    /// The most bricks a best run carries out of the piece (holes inside it eat some); sizes the bridge after it and
    /// the final line. Null: every brick placed.
    /// </summary>
    public int? pucksYield;

    private sealed class Listeners { public Action? OnClear; }

    /// <summary>Raised when the last brick of any piece is picked up; its listeners belong to the running game.</summary>
    public static event Action OnClear
    {
        add => ProcessState.Of<Listeners>().OnClear += value;
        remove => ProcessState.Of<Listeners>().OnClear -= value;
    }

    protected override void Start() => cubesBottom = [.. GetComponentsInChildren<CubeBottom>()];

    /// <summary>Called by the hero for each brick of this piece it picks up; true exactly once, for the last one.</summary>
    public bool TestIsPatternOver()
    {
        int before = numberOfPuck;
        numberOfPuck -= 1;
        if (before != 1) return false;
        ProcessState.Of<Listeners>().OnClear?.Invoke();
        // The shake is a look only: the piece's tiles, walls and their colliders stay where the hero meets them, or
        // a slide taking the last brick would meet the next tile moved off its place (or miss it). Each shake sets
        // the drawn offset rather than adding to it, so together they never carry the piece off its tiles.
        var renderers = GetComponentsInChildren<MeshRenderer>();
        void Look(Vector3 offset)
        {
            foreach (var r in renderers) r.DrawOffset = offset;
        }
        foreach (var cube in cubesBottom)
        {
            var r = cube.myMesh;
            if (r != null)
            {
                var mat = r.Material;
                Tweens.To(() => mat.Color, c => mat.Color = c, Color.White, 0.05f, mat).SetLoops(2, LoopType.Yoyo);
            }
            // Level: lifted, the floors would rise over the hero's feet.
            Tweens.Shake(() => Vector3.Zero, Look, 0.2f, LevelShake, 4, 90f, true, true, this).SetLoops(2, LoopType.Yoyo)
                .OnComplete(() => Look(Vector3.Zero));
        }
        return true;
    }

    public void SetMirror(bool value) => isMirror = value;
    public bool GetMirrorBool() => isMirror;
}
