using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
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
    private static readonly System.Numerics.Vector3 LevelShake = new(0.1f, 0f, 0.1f);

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
        // Each shake starts from where the others have already moved the piece, so together they would leave it off
        // its tiles (and the walls the hero aims at with it); every one of them ends by putting it back. The shake
        // stays level: lifted, the piece's climbing faces would rise into the path of the hero's rays.
        var home = Transform.LocalPosition;
        foreach (var cube in cubesBottom)
        {
            var r = cube.myMesh;
            if (r != null)
            {
                var mat = r.Material;
                Tweens.To(() => mat.Color, c => mat.Color = c, Color.White, 0.05f, mat).SetLoops(2, LoopType.Yoyo);
            }
            Transform.TweenShakePosition(0.2f, LevelShake, 4, 90f, false, true).SetLoops(2, LoopType.Yoyo)
                .OnComplete(() => Transform.LocalPosition = home);
        }
        return true;
    }

    public void SetMirror(bool value) => isMirror = value;
    public bool GetMirrorBool() => isMirror;
}
