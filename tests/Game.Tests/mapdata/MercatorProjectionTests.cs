/*
 * Checks MercatorProjection's constants, its forward and inverse conversions and one known value
 * on the ellipsoid.
 */
using ScrapSaucer.Game.MapData;

namespace ScrapSaucer.Game.Tests.MapData;

public sealed class MercatorProjectionTests
{
    [Fact]
    public void TheConstantsMatchTheirDefinitions()
    {
        // The last argument is the number of decimals compared. RAD2Deg gets 12 instead of 15
        // because a double near 57 holds fewer digits after the point.
        Assert.Equal(MercatorProjection.RATIO, MercatorProjection.R_MINOR / MercatorProjection.R_MAJOR, 15);
        Assert.Equal(MercatorProjection.ECCENT, Math.Sqrt(1 - (MercatorProjection.RATIO * MercatorProjection.RATIO)), 15);
        Assert.Equal(MercatorProjection.COM, 0.5 * MercatorProjection.ECCENT, 15);
        Assert.Equal(MercatorProjection.DEG2RAD, Math.PI / 180, 15);
        Assert.Equal(MercatorProjection.RAD2Deg, 180 / Math.PI, 12);
    }

    [Fact]
    public void TheOriginAndTheAntimeridianLandWhereTheyShould()
    {
        Assert.Equal(0.0, MercatorProjection.lonToX(0));
        Assert.Equal(0.0, MercatorProjection.latToY(0), 6);
        Assert.Equal(MercatorProjection.R_MAJOR * Math.PI, MercatorProjection.lonToX(180), 6);
        Assert.Equal(180.0, MercatorProjection.xToLon(MercatorProjection.lonToX(180)), 9);
    }

    /// <summary>
    /// Latitude is clamped, not wrapped, so 1000 gives the same as 89.5. The projection runs off to
    /// infinity at the poles.
    /// </summary>
    [Theory]
    [InlineData(90, 89.5)]
    [InlineData(-90, -89.5)]
    [InlineData(1000, 89.5)]
    public void LatitudesBeyondTheLimitAreHeldAtIt(double lat, double limit) =>
        Assert.Equal(MercatorProjection.latToY(limit), MercatorProjection.latToY(lat));

    [Theory]
    [InlineData(40.7957)]
    [InlineData(-33.8688)]
    [InlineData(0.001)]
    [InlineData(70.0)]
    [InlineData(89.4)]
    [InlineData(-89.4)]
    public void TheInverseGivesTheLatitudeBack(double lat)
    {
        // The result holds longitude first, so index 1 is the latitude.
        var back = MercatorProjection.toGeoCoord(0, MercatorProjection.latToY(lat))[1];

        Assert.Equal(lat, back, 7);
    }

    /// <summary>
    /// toPixel takes longitude before latitude, and index 1 of its result is y. A spherical formula
    /// would miss this value by far more than the three decimals compared.
    /// </summary>
    [Fact]
    public void FortyFiveDegreesLandsOnTheEllipsoidsValueNotTheSpheres()
    {
        // World Mercator on the ellipsoid puts 45 degrees north 30 km below a sphere of the major radius.
        Assert.Equal(5_591_295.9185, MercatorProjection.toPixel(0, 45)[1], 3);
    }
}
