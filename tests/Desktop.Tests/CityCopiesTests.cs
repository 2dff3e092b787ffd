using System.Numerics;
using ScrapSaucer.Desktop.Hosting;

namespace ScrapSaucer.Desktop.Tests;

public class CityCopiesTests
{
    [Theory]
    [InlineData(84f, 84f)]
    [InlineData(120f, 40f)]
    public void CopiesTakeTheirOwnCellsRoundTheRealCity(float width, float depth)
    {
        var size = new Vector2(width, depth);
        var cells = new HashSet<(int, int)> { (0, 0) };
        for (var copy = 1; copy <= 48; copy++)
        {
            var offset = CityCopies.Offset(copy, size);
            // A whole cell away from every other in x or z: the boxes cannot overlap.
            var cell = ((int)MathF.Round(offset.X / (width + 8f)), (int)MathF.Round(offset.Z / (depth + 8f)));
            Assert.True(MathF.Abs(offset.X) >= width || MathF.Abs(offset.Z) >= depth, $"copy {copy} overlaps the city");
            Assert.True(cells.Add(cell), $"copy {copy} shares cell {cell}");
            Assert.Equal(0f, offset.Y);
        }

        // The first ring fills the eight cells next to the city before the second begins.
        for (var copy = 1; copy <= 8; copy++)
        {
            var offset = CityCopies.Offset(copy, size);
            Assert.True(MathF.Abs(offset.X) <= width + 8f && MathF.Abs(offset.Z) <= depth + 8f);
        }
    }
}
