using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.UI;

/// <summary>A rectangle's local frame (origin at its pivot, y up) mapped into its canvas, and the rectangle in that frame.</summary>
internal readonly record struct UIFrame(Matrix3x2 LocalToCanvas, Rect LocalRect);
