namespace Brickway.Engine.Tweening;

/// <summary>Easing curves: how a tween's progress maps time to value. New tweens ease <see cref="OutQuad"/>, new sequences <see cref="Linear"/>.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>How a tween with several plays repeats.</summary>
public enum LoopType
{
    /// <summary>Every play starts again from the start value.</summary>
    Restart,
    /// <summary>Odd plays run backwards, the ease mirrored in time.</summary>
    Yoyo,
    /// <summary>Every play continues from where the last one ended, adding the change again.</summary>
    Incremental,
}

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
