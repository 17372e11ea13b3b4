namespace Brickway.Engine.Tweening;

/// <summary>How a rotation tween reads its euler end value.</summary>
public enum RotateMode
{
    /// <summary>The shortest way on each axis, never beyond 360 degrees.</summary>
    Fast,
    /// <summary>The angles are interpolated as given, so full spins are possible.</summary>
    FastBeyond360,
    /// <summary>The end value is added to the start rotation about the world axes.</summary>
    WorldAxisAdd,
    /// <summary>The end value is added to the start rotation about the object's own axes.</summary>
    LocalAxisAdd,
}
