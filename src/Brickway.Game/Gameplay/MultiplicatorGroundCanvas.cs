using Brickway.Engine.Core;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Gameplay;

/// <summary>The world-space labels on the end-run floor take the main camera as their event camera.</summary>
public sealed class MultiplicatorGroundCanvas : Behaviour
{
    public Camera? cam;

    protected override void Start() => cam = Camera.Main;
}
