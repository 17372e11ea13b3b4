namespace Brickway.Engine.UI;

/// <summary>How an image covers its rect.</summary>
public enum ImageType
{
    /// <summary>The whole rect.</summary>
    Simple,
    /// <summary>Only the part given by the fill method and amount.</summary>
    Filled,
}

/// <summary>The shape in which a filled image grows.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>
/// The side a fill grows from. Horizontal fills use Left or Right, vertical fills Top or Bottom;
/// a radial fill starts its sweep at the given side's midpoint.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Top,
    Bottom,
}
