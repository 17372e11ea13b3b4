using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Brickway.Engine.Storage;
using Brickway.Game.Data;
using Brickway.Game.Gameplay;

namespace Brickway.Game.Scene.Hero;

/// <summary>
/// The "PlayerShow" resource: a hero skin filmed on a stage of its own, far above the level, by a camera that
/// moves with the stage and sees only a few units around it.
/// </summary>
public static class PlayerShowContent
{
    public const string ResourceName = "PlayerShow";

    public static readonly Template Show = new(ResourceName, root =>
    {
        var show = root.AddComponent<PlayerShow>();
        show.gameObjectsSkin = HeroSkins.Ensure(SharedValues.Current);
        var stage = new GameObject("ModelPos", root.Transform);
        var camGo = new GameObject("ShowCamera", stage.Transform);
        var eye = new Vector3(0f, 2.0f, -6.2f);
        camGo.Transform.LocalPosition = eye;
        camGo.Transform.LocalRotation = Rotations.LookRotation(new Vector3(0f, 1.3f, 0f) - eye);
        var cam = camGo.AddComponent<Camera>();
        cam.Enabled = false; // until it has a picture to draw into
        cam.FieldOfView = 35f;
        cam.FarClipPlane = 30f;
        cam.BackgroundColor = Color.FromHex("#DCEBFA");
        show.modelPos = stage;
        show.cam = cam;
    });

    /// <summary>Registers the resource unless the scene's content has one already.</summary>
    public static void Register()
    {
        if (!Resources.Exists(ResourceName)) Resources.Register(ResourceName, Show);
    }
}
