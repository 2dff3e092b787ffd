/*
 * Derives the position on the From–To line from the clock alone, so changing Speed or an end point
 * mid-walk makes the walker jump.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Desktop.Demo;

/// <summary>Walks back and forth between two points on the pavement.</summary>
public sealed class Walker : Behaviour
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public float Speed { get; set; } = 1.4f;

    public float Phase { get; set; }

    protected override void Update()
    {
        var length = Vector3.Distance(From, To);
        if (length < 1e-3f)
        {
            return;
        }

        var travelled = (Time.Time + Phase) * Speed / length;
        // One unit is one crossing, 0 to 1 out and 1 to 2 back: a leg of 1.25 gives t = 0.75,
        // heading for From.
        var leg = travelled % 2f;
        var forward = leg < 1f;
        var t = forward ? leg : 2f - leg;
        var position = Vector3.Lerp(From, To, t);
        position.Y = From.Y + MathF.Abs(MathF.Sin(travelled * length * 5f)) * 0.06f;
        Transform.Position = position;
        Transform.LookAt(position + (forward ? To - From : From - To));
    }
}
