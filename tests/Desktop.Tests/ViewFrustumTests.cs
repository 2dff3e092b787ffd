using System.Numerics;
using ScrapSaucer.Desktop.Rendering;

namespace ScrapSaucer.Desktop.Tests;

public class ViewFrustumTests
{
    // Looking down +z from the origin, 60 degrees tall, twice as wide as tall, depth 1 to 100.
    private static readonly ViewFrustum Frustum = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 2f, 1f, 100f);

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]    // straight ahead
    [InlineData(0f, 0f, -5f, 1f, false)]     // behind
    [InlineData(0f, 0f, -0.5f, 2f, true)]    // behind, but reaching past the near side
    [InlineData(0f, 0f, 150f, 10f, false)]   // beyond the far side
    [InlineData(0f, 5.5f, 10f, 0.1f, true)]  // just under the top edge (tan 30 x 10 = 5.77)
    [InlineData(0f, 6.5f, 10f, 0.1f, false)] // just over it
    [InlineData(0f, 6.5f, 10f, 1f, true)]    // over it, but large enough to show
    [InlineData(11f, 0f, 10f, 0.1f, true)]   // inside the wide side (atan(2 tan 30) reaches 11.5)
    [InlineData(-12.5f, 0f, 10f, 0.1f, false)]
    public void SpheresAreKeptUnlessWhollyOutsideOneSide(float x, float y, float z, float radius, bool seen)
    {
        Assert.Equal(seen, Frustum.Sees(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void MeshSpheresGrowWithTheLongestAxisAndMoveWithTheObject()
    {
        var world = Matrix4x4.CreateScale(1f, 4f, 2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        var sphere = new BoundingSphere(new Vector3(0f, 0.5f, 0f), 1f).Transformed(world);

        Assert.Equal(new Vector3(10f, 2f, 0f), sphere.Center);
        Assert.Equal(4f, sphere.Radius, 4);
        Assert.True(ViewFrustum.Everything.Sees(new Vector3(1e6f, 0f, -1e6f), 0f));
    }
}
