namespace Brickway.Engine.Physics;

/// <summary>When two boxes that move in straight lines during a step share a volume.</summary>
internal static class Sweep
{
    /// <summary>
    /// The part (enter, exit) of the step, 0 at its start and 1 at its end, during which box a, going from aFrom to
    /// aTo, and box b, going from bFrom to bTo, share a volume deeper than slop on every axis. False when they never do.
    /// </summary>
    public static bool Overlap(in Bounds aFrom, in Bounds aTo, in Bounds bFrom, in Bounds bTo, float slop, out float enter, out float exit)
    {
        enter = 0f;
        exit = 1f;
        return Axis(aFrom.Min.X, aTo.Min.X, aFrom.Max.X, aTo.Max.X, bFrom.Min.X, bTo.Min.X, bFrom.Max.X, bTo.Max.X, slop, ref enter, ref exit)
            && Axis(aFrom.Min.Y, aTo.Min.Y, aFrom.Max.Y, aTo.Max.Y, bFrom.Min.Y, bTo.Min.Y, bFrom.Max.Y, bTo.Max.Y, slop, ref enter, ref exit)
            && Axis(aFrom.Min.Z, aTo.Min.Z, aFrom.Max.Z, aTo.Max.Z, bFrom.Min.Z, bTo.Min.Z, bFrom.Max.Z, bTo.Max.Z, slop, ref enter, ref exit);
    }

    // On one axis the boxes share depth while aMin + slop < bMax and bMin + slop < aMax; both sides move linearly.
    private static bool Axis(float aMin0, float aMin1, float aMax0, float aMax1, float bMin0, float bMin1, float bMax0, float bMax1,
        float slop, ref float enter, ref float exit) =>
        Negative(aMin0 + slop - bMax0, aMin1 + slop - bMax1, ref enter, ref exit) &&
        Negative(bMin0 + slop - aMax0, bMin1 + slop - aMax1, ref enter, ref exit);

    /// <summary>Narrows (enter, exit) to where a value going linearly from f0 to f1 over the step is below zero.</summary>
    private static bool Negative(float f0, float f1, ref float enter, ref float exit)
    {
        if (f0 >= 0f && f1 >= 0f) return false;
        if (f0 < 0f && f1 >= 0f) exit = MathF.Min(exit, f0 / (f0 - f1));
        else if (f0 >= 0f) enter = MathF.Max(enter, f0 / (f0 - f1));
        return enter < exit;
    }
}
