using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Physics;
using Brickway.Engine.Storage;
using Brickway.Game.Levels.Building;

namespace Brickway.Game.Levels.Patterns;

/// <summary>
/// Lays the bricks of a placed piece: a grid of downward rays over the piece, a brick wherever the first thing
/// a ray meets is a brick spot (tag "LevelUpWall"). A bonus level gets coins on the same spots.
/// </summary>
public sealed class PuckPlacer : Behaviour
{
    public const string SpotTag = Tags.LevelUpWall;

    public Template? puck;
    public Template? coin;
    public Template? objToSpawn;
    public int puckColumns = 7;
    public int puckRows;
    public float puckSpacing = 1f;
    public Vector3 puckOffsetFromGround;
    public Vector3 gridBottomLeftPoint;
    public int pucksNumber;
    public GameObject? puckParent;
    public Template? startCountdownCollider;
    public bool dontPlacePucks;
    public bool isBonusStage;

    // Before the builder's next physics step, so the spawn template is known when it asks.
    protected override void Awake()
    {
        coin = Resources.Load<Template>("Coin") ?? coin;
        isBonusStage = SavedLevel.IsBonus;
        objToSpawn = isBonusStage ? coin : puck;
    }

    /// <summary>Places the bricks and returns their number. Needs the piece's colliders registered (one physics step after placing).</summary>
    public int SpawnPucks()
    {
        if (dontPlacePucks) return 0;
        Log.Info(Engine.Runtime.Time.CurrentTime.ToString("F3", System.Globalization.CultureInfo.InvariantCulture) + " Spawn Pucks ");
        pucksNumber = 0;
        objToSpawn ??= isBonusStage ? coin : puck;
        var pattern = GetComponent<LdPattern>();
        puckRows = (int)Math.Round(pattern?.patternLength ?? 0f, MidpointRounding.ToEven);
        int columns = Math.Clamp(puckColumns, 7, 20);
        puckParent = new GameObject("AllPucks", Transform);
        puckParent.Transform.Position = Transform.Position;
        var origin = Transform.Position;
        gridBottomLeftPoint = origin + new Vector3(-(columns * 0.5f - 0.5f), 0, 0.5f);
        var p = gridBottomLeftPoint;
        for (int row = 0; row < puckRows; row++)
        {
            for (int col = 0; col < columns; col++)
            {
                if (Physics.Raycast(p + new Vector3(0, 2, 0), -Vector3.UnitY, out var hit, 4f, Physics.DefaultRaycastLayers)
                    && hit.Collider.GameObject.CompareTag(SpotTag) && objToSpawn != null)
                {
                    objToSpawn.Instantiate(hit.Point + puckOffsetFromGround, Quaternion.Identity, puckParent.Transform);
                    pucksNumber++;
                }
                p.X = Round2(p.X + puckSpacing);
            }
            p.X = gridBottomLeftPoint.X;
            p.Z = Round2(p.Z + puckSpacing);
        }
        Log.Info($"PUCK PLACER on pattern {GameObject.Name} >> Finished Placing {pucksNumber} PUCKS at position {Transform.Position}");
        return pucksNumber;
    }

    /// <summary>Offered to the scene: the swipe-countdown start volume, 1.5 ahead of the piece.</summary>
    public void PlaceColliderCountdownSwipe() =>
        startCountdownCollider?.Instantiate(Transform.Position + new Vector3(0, 0, 1.5f), Quaternion.Identity, Transform);

    private static float Round2(float v) => (float)(Math.Round(v * 100.0, MidpointRounding.ToEven) / 100.0);
}
