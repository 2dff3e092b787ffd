using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Rendering;

/// <summary>One world-space line of the development view; shown until the world's clock reaches <see cref="Until"/>.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color, double Until);
