/*
 * Indexes into FrameListStates, whose length is Count, so keep them contiguous.
 */
namespace ScrapSaucer.Engine.Core;

internal static class FrameListKind
{
    public const int Update = 0;
    public const int FixedUpdate = 1;
    public const int LateUpdate = 2;
    public const int Count = 3;
}
