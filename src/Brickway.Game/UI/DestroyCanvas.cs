using Brickway.Engine.Core;

namespace Brickway.Game.UI;

/// <summary>Removes its object two seconds after it starts.</summary>
public sealed class DestroyCanvas : Behaviour
{
    protected override void Start() => GameObject.Destroy(GameObject, 2f);
}
