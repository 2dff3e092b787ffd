using System.Runtime.CompilerServices;

namespace ScrapSaucer.Engine.Core;

/// <summary>A behaviour's membership state in each per-frame list, held inline so making a behaviour makes no array.</summary>
[InlineArray(FrameListKind.Count)]
internal struct FrameListStates
{
    private byte _element;
}
