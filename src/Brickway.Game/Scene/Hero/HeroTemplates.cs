using System.Numerics;
using Brickway.Engine.Animation;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Physics;
using Brickway.Engine.Rendering;
using Brickway.Game.Gameplay;
using Brickway.Game.Shell.Performance;

namespace Brickway.Game.Scene.Hero;

/// <summary>The templates the hero makes copies of during play.</summary>
public static class HeroTemplates
{
    /// <summary>Placed two tiles behind the hero after a climb: stops a slide back south over the pillar below.</summary>
    public static readonly Template WallLevelDown = new("WallLevelDown", go =>
    {
        go.Tag = Tags.WallLevelDown;
        go.Layer = Layers.Wall;
        var box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.5f, 0f);
        // Deeper than a tile: it often stands inside a wall, and the descending hero's ray must meet it first.
        box.Size = new Vector3(0.9f, 1f, 1.1f);
    });

    /// <summary>Made under the hero at a victory hole; its tall trigger reaches the hero whatever the stack's height.</summary>
    public static readonly Template CubeHoleVictory = new("CubeHoleVictory", go =>
    {
        go.Tag = Tags.CubeHoleVictory;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 30f, 0f);
        box.Size = new Vector3(0.5f, 60f, 0.5f);
    });

    public static readonly Template Confettis = new("Confettis", go =>
    {
        var burst = go.AddComponent<ParticleBurst>().UseConfetti();
        burst.Count = GraphicsQuality.Current.ConfettiCount(140);
        burst.MinSpeed = 6f;
        burst.MaxSpeed = 11f;
        burst.Spread = 40f;
        burst.Lifetime = 2.5f;
        burst.PlayOnEnable = true;
    });

    /// <summary>The pooled "+ n" label (pool tag "AddedPoint").</summary>
    public static readonly Template AddedPoint = new("AddedPoint", go =>
    {
        var label = new GameObject("Label", go.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        var text = label.AddComponent<TextMesh>();
        text.CharacterSize = 0.5f;
        text.Color = Color.FromHex("#FFE14D");
        text.OutlineColor = Color.FromHex("#7A4A00");
        label.AddComponent<TextAddPoint>();
        var points = go.AddComponent<PointAdded>();
        points.animator = go.AddComponent<Animator>();
        // The label hides itself when its rise ends (the pool reuses hidden labels).
        points.animator.AddState("Rest", AnimationClip.FromCode(0f, false, (ctx, _) => ctx.Target.GameObject.GetComponent<PointAdded>()?.SetInactive()));
        points.animator.AddState("MoveFadeAnim", ProceduralClips.MoveFade(1.2f, 0.7f), next: "Rest");
        points.textAddPoint = label.GetComponent<TextAddPoint>();
    });
}
