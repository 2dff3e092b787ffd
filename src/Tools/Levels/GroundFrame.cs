using System.Numerics;
using ScrapSaucer.Game.MapData;

namespace ScrapSaucer.Tools.Levels;

/// <summary>
/// Maps Mercator metres to level ground coordinates around a centre: true metres on the ground (the projection
/// stretches by 1/cos of the latitude), times the level's scale; x east, z north.
/// </summary>
public sealed class GroundFrame
{
    private readonly double _centreX;
    private readonly double _centreY;
    private readonly double _unitsPerMercatorMetre;

    public GroundFrame(double centreX, double centreY, double scale)
    {
        _centreX = centreX;
        _centreY = centreY;
        GroundPerMercatorMetre = GroundFactor(centreY);
        _unitsPerMercatorMetre = GroundPerMercatorMetre * scale;
    }

    /// <summary>True metres on the ground per Mercator metre at the centre's latitude.</summary>
    public double GroundPerMercatorMetre { get; }

    public double Latitude => MercatorProjection.yToLat(_centreY);

    public double Longitude => MercatorProjection.xToLon(_centreX);

    public static GroundFrame AtDegrees(double lat, double lon, double scale) =>
        new(MercatorProjection.lonToX(lon), MercatorProjection.latToY(lat), scale);

    /// <summary>The inverse of the ellipsoid's Mercator scale factor: cos φ / √(1 − e² sin² φ).</summary>
    public static double GroundFactor(double mercatorY)
    {
        var phi = MercatorProjection.DegToRad(MercatorProjection.yToLat(mercatorY));
        var sin = Math.Sin(phi);
        return Math.Cos(phi) / Math.Sqrt(1 - (MercatorProjection.ECCENT * MercatorProjection.ECCENT * sin * sin));
    }

    public Vector2 ToLevel((double X, double Y) point) =>
        new((float)((point.X - _centreX) * _unitsPerMercatorMetre), (float)((point.Y - _centreY) * _unitsPerMercatorMetre));
}
