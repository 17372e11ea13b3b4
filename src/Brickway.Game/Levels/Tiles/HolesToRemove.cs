/*
 * RemoveHoles destroys holes from the front of the array and puts a floor block and a wall block
 * where each one was. The array keeps its entries, so a second call would start again from the
 * same destroyed holes.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Levels.Tiles;

/// <summary>Replaces the first holes of a bridge by floor with a wall block on it.</summary>
public sealed class HolesToRemove : Behaviour
{
    public int numberOfHolesToRemove;
    public GameObject[] holesToRemove = [];
    public Template? groundBlock, wallBlock;
    public Material? mat_TempleWall;

    public void SetNumOfHolesToRemove(int num) => numberOfHolesToRemove = num;

    public void RemoveHoles(int numberToRemove)
    {
        // Asking for 5 of 3 holes removes 3; zero or less removes none.
        for (int i = 0; i < numberToRemove && i < holesToRemove.Length; i++)
        {
            // Read before the hole is destroyed, since both new blocks are placed from it: a hole
            // at height 0 gives floor at -0.5 and wall at 0.05.
            var p = holesToRemove[i].Transform.Position;
            GameObject.Destroy(holesToRemove[i]);
            groundBlock?.Instantiate(p + new Vector3(0, -0.5f, 0), Quaternion.Identity);
            var wall = wallBlock?.Instantiate(p + new Vector3(0, 0.05f, 0), Quaternion.Identity);
            var r = wall?.GetComponentInChildren<MeshRenderer>();
            if (r != null && mat_TempleWall != null) r.SharedMaterial = mat_TempleWall;
        }
    }
}
