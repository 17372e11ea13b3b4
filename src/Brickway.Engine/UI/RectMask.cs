using Brickway.Engine.Core;

namespace Brickway.Engine.UI;

/// <summary>
/// Clips the object's descendants to its rect, for drawing and for the pointer (a scroll view's viewport).
/// Nested masks intersect.
/// </summary>
public sealed class RectMask : Behaviour
{
}
