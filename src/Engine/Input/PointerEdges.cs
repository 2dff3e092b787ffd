using System.Runtime.CompilerServices;

namespace ScrapSaucer.Engine.Input;

/// <summary>Inline room for a frame's pointer edges, so a <see cref="FrameInput"/> stays one value with no array behind it.</summary>
[InlineArray(FrameInput.MaxPointerEdges)]
internal struct PointerEdges
{
    private PointerEdge _first;
}
