/*
 * At start the obstacle is either hidden, by a chance that falls as levels rise, or shifted
 * sideways and upwards by separate rolls. keepInCenter skips all of it, so SetKeepInCenter has to
 * be called before Start runs.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Game.Levels.Building;

namespace Brickway.Game.Levels.Tiles;

/// <summary>An obstacle that is hidden or shifted at random when the level starts; placed only where that cannot block the way.</summary>
public sealed class Obstacle_RandomPos : Behaviour
{
    public float chanceToDisable;
    public int currentLevel;
    public bool keepInCenter;

    /// <summary>
    /// Both bounds are inclusive: level 20 gives 0.5, 21 and 100 give 0.3, 101 gives 0.2.
    /// </summary>
    public static float ChanceToDisable(int level) => level <= 20 ? 0.5f : level <= 100 ? 0.3f : 0.2f;

    protected override void Start()
    {
        if (keepInCenter) return;
        currentLevel = SavedLevel.Current;
        chanceToDisable = ChanceToDisable(currentLevel);
        if (RandomSource.Value < chanceToDisable)
        {
            GameObject.SetActive(false);
            return;
        }
        // The else branch reads a new value. With even draws from 0 to 1, left comes up 33% of the
        // time, right 0.67 x 0.66 or about 44%, and the rest stay centred.
        if (RandomSource.Value < 0.33f) Transform.Translate(new Vector3(-1.5f, 0, 0));
        else if (RandomSource.Value < 0.66f) Transform.Translate(new Vector3(1.5f, 0, 0));
        // By the same reckoning, 25% rise by 1, 0.75 x 0.5 or 37.5% by a half, and 37.5% keep
        // their height.
        if (RandomSource.Value < 0.25f) Transform.Translate(new Vector3(0, 1f, 0));
        else if (RandomSource.Value < 0.5f) Transform.Translate(new Vector3(0, 0.5f, 0));
    }

    public void SetKeepInCenter(bool state) => keepInCenter = state;
}
