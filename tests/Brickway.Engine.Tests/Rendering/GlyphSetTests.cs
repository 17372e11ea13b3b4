/*
 * Checks that a glyph set grows, and changes its version, only when text brings codepoints it
 * lacks.
 */
using Brickway.Engine.Rendering;

namespace Brickway.Engine.Tests.Rendering;

public class GlyphSetTests
{
    [Fact]
    public void New_codepoints_grow_the_set_once_and_known_ones_do_not()
    {
        var set = new GlyphSet();
        int before = set.Count;
        Assert.True(set.Contains('A') && set.Contains('，'));

        Assert.True(set.Require("视频未准备好，请稍后重试"));
        // Twelve characters, but the full-width comma was there from the start, leaving 11 new
        // ones.
        Assert.Equal(before + 11, set.Count);
        int version = set.Version;
        Assert.False(set.Require("请稍后 Brickway 1.0x\n"));
        Assert.Equal(version, set.Version);
        Assert.True(set.Require("金币 😀"));
        // The emoji is two chars in the string but is stored as one codepoint.
        Assert.True(set.Contains(0x1F600));
    }
}
