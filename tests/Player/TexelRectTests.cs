/*
 * Checks which texels TexelRect.Covering gives for a box seen through a view matrix, and how Union
 * joins two rectangles.
 */
using System.Numerics;
using Foxglade.Player.Devices;
using Raylib_cs;
using BoundingBox = Foxglade.Engine.Rendering.BoundingBox;

namespace Foxglade.Tests.Player;

public sealed class TexelRectTests
{
    // A 20 by 20 view seen straight down −Z into a 200-texel map: one unit is ten texels.
    private static readonly Matrix4x4 View = Raymath.MatrixOrtho(-10, 10, -10, 10, 0.1, 100);

    /// <summary>
    /// In the first row, x from -5 to 5 maps to texels 50 to 150, and a margin of 2 makes that 48
    /// to 152. In the third, 5 to 30 maps to 150 to 400, which is cut off at the map's edge, 200.
    /// </summary>
    [Theory]
    [InlineData(-5f, -5f, 5f, 5f, 48, 48, 152, 152)]
    [InlineData(0f, -10f, 1f, -9f, 98, 0, 112, 12)]
    [InlineData(5f, 5f, 30f, 30f, 148, 148, 200, 200)]
    public void A_box_covers_its_projected_texels_with_a_margin_for_the_filter(float x0, float y0, float x1, float y1, int tx0, int ty0, int tx1, int ty1)
    {
        var box = new BoundingBox(new Vector3(x0, y0, -20), new Vector3(x1, y1, -10));
        Assert.Equal(new TexelRect(tx0, ty0, tx1, ty1), TexelRect.Covering(box, View, 200));
    }

    [Fact]
    public void A_union_with_an_empty_rect_keeps_the_other()
    {
        var rect = new TexelRect(3, 4, 10, 12);
        Assert.Equal(rect, TexelRect.Empty.Union(rect));
        Assert.Equal(rect, rect.Union(TexelRect.Empty));
        // The union takes the smaller of each start and the larger of each end.
        Assert.Equal(new TexelRect(1, 4, 10, 20), rect.Union(new TexelRect(1, 8, 5, 20)));
    }
}
