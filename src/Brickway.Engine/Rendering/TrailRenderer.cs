using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Runtime;

namespace Brickway.Engine.Rendering;

public enum TrailAlignment
{
    /// <summary>A ribbon lying flat (its width horizontal), like a track on the floor.</summary>
    Flat,
    /// <summary>A ribbon turned toward the camera.</summary>
    View,
}

/// <summary>
/// A ribbon behind a moving object: LateUpdate records its position when it has moved far enough and drops
/// points older than <see cref="Time"/> seconds of game time. Drawn in the render phase, newest point first.
/// </summary>
public sealed class TrailRenderer : Behaviour
{
    private readonly List<TrailPoint> points = [];
    private RenderScene? scene;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 0.5f;
    public float StartWidth { get; set; } = 0.8f;
    public float EndWidth { get; set; } = 0f;
    public Color StartColor { get; set; } = Color.White.WithAlpha(0.6f);
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public float MinVertexDistance { get; set; } = 0.1f;
    public TrailAlignment Alignment { get; set; } = TrailAlignment.Flat;

    /// <summary>Off: no new points, the old ones still fade.</summary>
    public bool Emitting { get; set; } = true;

    public IReadOnlyList<TrailPoint> Points => points;

    public void Clear() => points.Clear();

    public float WidthAt(float normalizedAge) => Mathx.Lerp(StartWidth, EndWidth, normalizedAge);
    public Color ColorAt(float normalizedAge) => Color.Lerp(StartColor, EndColor, normalizedAge);

    /// <summary>Records and expires points at a moment of game time; LateUpdate calls it.</summary>
    public void Record(Vector3 position, float now)
    {
        int expired = 0;
        while (expired < points.Count && now - points[expired].Time >= Time) expired++;
        if (expired > 0) points.RemoveRange(0, expired);
        if (!Emitting) return;
        if (points.Count > 0 && Vector3.Distance(points[^1].Position, position) < MinVertexDistance) return;
        points.Add(new TrailPoint(position, now));
    }

    protected internal override void OnEnable()
    {
        scene ??= RenderScene.Of(World);
        scene.Add(this);
    }

    protected internal override void OnDisable()
    {
        scene?.Remove(this);
        points.Clear();
    }

    protected internal override void LateUpdate() => Record(Transform.Position, World.Time.Time);
}

/// <summary>A recorded trail position and the game time it was recorded at.</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);
