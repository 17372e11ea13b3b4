namespace Brickway.Engine.Tweening;

/// <summary>How a tween with several plays repeats.</summary>
public enum LoopType
{
    /// <summary>Every play starts again from the start value.</summary>
    Restart,
    /// <summary>Every second play runs backwards, its ease mirrored in time.</summary>
    Yoyo,
    /// <summary>Every play continues from where the last one ended, adding the change again.</summary>
    Incremental,
}
