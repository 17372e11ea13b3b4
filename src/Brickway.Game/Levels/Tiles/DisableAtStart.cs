/*
 * Deactivates its own object through a coroutine 0.1 seconds after start, so the object is still
 * active during the first moments of the scene.
 */
using System.Collections;
using Brickway.Engine.Core;
using Brickway.Engine.Routines;

namespace Brickway.Game.Levels.Tiles;

public sealed class DisableAtStart : Behaviour
{
    protected override void Start() => StartCoroutine(DelayedDisable(0.1f));

    public IEnumerator DelayedDisable(float delay)
    {
        yield return new WaitForSeconds(delay);
        GameObject.SetActive(false);
    }
}
