using System.Numerics;
using Brickway.Engine.Core;

namespace Brickway.Game.Levels.Building;

/// <summary>Stand-in: the level builder as the hero sees it (start point, brick height, completion event).</summary>
public sealed class LevelBuilder : Behaviour
{
    public Vector3 playerStartPosition;
    public float puckHeight = 0.25f;

    public static event Action? OnLevelBuilderComplete;

    public static void RaiseComplete() => OnLevelBuilderComplete?.Invoke();
}
