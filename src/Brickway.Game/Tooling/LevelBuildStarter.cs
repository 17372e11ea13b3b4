using System.Collections;
using Brickway.Engine.Core;
using Brickway.Engine.Routines;
using Brickway.Game.Levels.Building;

namespace Brickway.Game.Tooling;

/// <summary>
/// Starts the active builder when the scene starts and dresses the bricks half a second later, as the loading
/// screen does in the game; for scenes without one (the level tool, tests, the level viewer).
/// </summary>
public sealed class LevelBuildStarter : Behaviour
{
    public LevelBuilder? Builder { get; private set; }

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        Builder = World.FindObjectOfType<LevelBuilder>();
        if (Builder == null) yield break;
        Builder.BeginToBuild();
        yield return new WaitForSeconds(0.5f);
        Builder.CheckPuckSkins();
    }
}
