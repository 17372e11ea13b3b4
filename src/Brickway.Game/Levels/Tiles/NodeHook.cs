/*
 * Gogogo slides the object to hitPoint and SetNodeInactive then switches it off, so it has to be
 * activated again before another run.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Tweening;

namespace Brickway.Game.Levels.Tiles;

public sealed class NodeHook : Behaviour
{
    public Vector3 origin, hitPoint;
    public float movementSpeed, nodeSpeed;
    public bool go;

    public void Gogogo(Vector3 hitPoint, Vector3 origin)
    {
        this.hitPoint = hitPoint;
        this.origin = origin;
        // The duration is fixed, so a farther point is reached at a higher speed.
        Transform.TweenMove(hitPoint, 0.3f).SetEase(Ease.Linear).OnComplete(SetNodeInactive);
    }

    public void SetNodeInactive() => GameObject.SetActive(false);
}
