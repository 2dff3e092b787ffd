/*
 * Converts between degrees and metres one axis at a time: x is linear in longitude, while y also
 * depends on the ellipsoid's eccentricity. Latitude to y is a direct formula, but the way back has
 * to be iterated.
 */
namespace ScrapSaucer.Game.MapData;

/// <summary>The elliptical Mercator projection: degrees of longitude and latitude to metres on a plane, and back.</summary>
public static class MercatorProjection
{
    public const double R_MAJOR = 6378137.0;
    public const double R_MINOR = 6356752.3142;
    public const double RATIO = 0.996647189328169;
    public const double ECCENT = 0.08181919092890692;
    /// <summary>
    /// Half of ECCENT, used as the exponent in both directions, so the two constants must change
    /// together.
    /// </summary>
    public const double COM = 0.04090959546445346;
    public const double DEG2RAD = 0.017453292519943295;
    public const double RAD2Deg = 57.29577951308232;
    public const double PI_2 = 1.5707963267948966;

    // Beyond this the projection runs off to infinity.
    private const double LatitudeLimit = 89.5;

    /// <summary>
    /// Longitude comes first, and the result is in metres.
    /// </summary>
    public static double[] toPixel(double lon, double lat) => [lonToX(lon), latToY(lat)];

    public static double[] toGeoCoord(double x, double y) => [xToLon(x), yToLat(y)];

    public static double lonToX(double lon) => R_MAJOR * DegToRad(lon);

    public static double latToY(double lat)
    {
        // At 90 degrees the tangent below would reach 0 and its logarithm minus infinity; clamped,
        // 90 comes back from yToLat as 89.5.
        lat = Math.Min(LatitudeLimit, Math.Max(lat, -LatitudeLimit));
        var phi = DegToRad(lat);
        var con = ECCENT * Math.Sin(phi);
        con = Math.Pow((1.0 - con) / (1.0 + con), COM);
        var ts = Math.Tan(0.5 * (PI_2 - phi)) / con;
        return 0 - (R_MAJOR * Math.Log(ts));
    }

    public static double xToLon(double x) => RadToDeg(x) / R_MAJOR;

    public static double yToLat(double y)
    {
        var ts = Math.Exp(-y / R_MAJOR);
        // The answer for a sphere, as a first guess.
        var phi = PI_2 - (2 * Math.Atan(ts));
        var dphi = 1.0;
        // Stops once a correction is at most 1e-9 radians, about 6 mm on the ground, or after 15
        // passes.
        for (var i = 0; Math.Abs(dphi) > 0.000000001 && i <= 14; i++)
        {
            var con = ECCENT * Math.Sin(phi);
            dphi = PI_2 - (2 * Math.Atan(ts * Math.Pow((1.0 - con) / (1.0 + con), COM))) - phi;
            phi += dphi;
        }

        return RadToDeg(phi);
    }

    public static double DegToRad(double deg) => DEG2RAD * deg;

    public static double RadToDeg(double rad) => RAD2Deg * rad;
}
