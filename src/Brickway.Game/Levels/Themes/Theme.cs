using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Levels.Themes;

/// <summary>A named set of colours and materials; a plain record nothing reads.</summary>
public sealed class Theme
{
    public List<string> names = [];
    public List<Color> colors = [];
    public List<Material> materials = [];
}
