/*
 * Tags each world shape so ShapeOverlap.Test can pick the matching pair test.
 */
namespace ScrapSaucer.Engine.Physics;

internal enum ShapeKind : byte
{
    Box,
    Sphere,
}
