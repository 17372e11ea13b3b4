using System.Numerics;

namespace Brickway.Engine.UI;

/// <summary>
/// Children in one row or column, each keeping its own size along the axis; optionally stretched across it.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Give every child the full cross-axis size of the padded area.</summary>
    public bool StretchChildren { get; set; }

    /// <summary>0 lays out along x, 1 along y.</summary>
    protected abstract int Axis { get; }

    internal override void Arrange(Vector2 ownSize)
    {
        var kids = LayoutChildren();
        int along = Axis, across = 1 - Axis;
        var padded = ownSize - new Vector2(Padding.Horizontal, Padding.Vertical);

        var block = Vector2.Zero;
        Span<Vector2> sizes = kids.Count <= 64 ? stackalloc Vector2[kids.Count] : new Vector2[kids.Count];
        for (int i = 0; i < kids.Count; i++)
        {
            var k = kids[i];
            var size = k.SizeDelta + (k.AnchorMax - k.AnchorMin) * ownSize;
            if (StretchChildren) size[across] = padded[across];
            sizes[i] = size;
            block[along] += size[along] + (i > 0 ? Spacing : 0f);
            block[across] = MathF.Max(block[across], size[across]);
        }

        if (FitContent)
        {
            float size = (along == 0 ? Padding.Horizontal : Padding.Vertical) + block[along];
            RectTransform.SetSizeWithCurrentAnchors(along, size);
            ownSize[along] = size;
        }

        var start = BlockStart(ownSize, block);
        var fraction = ChildAlignment.Fraction();
        float cursor = start[along];
        for (int i = 0; i < kids.Count; i++)
        {
            var pos = Vector2.Zero;
            pos[along] = cursor;
            // Within the row, each child is aligned on its own across the block.
            pos[across] = start[across] + (block[across] - sizes[i][across]) * fraction[across];
            PlaceChild(kids[i], pos, sizes[i]);
            cursor += sizes[i][along] + Spacing;
        }
    }
}

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override int Axis => 0;
}

/// <summary>Children one under the other, top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override int Axis => 1;
}
