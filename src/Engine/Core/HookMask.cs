using System.Collections.Concurrent;
using System.Reflection;

namespace ScrapSaucer.Engine.Core;

/// <summary>Which per-frame hooks a behaviour type overrides, so the world only walks the ones that do work.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    ApplicationFocus = 8,
    ApplicationQuit = 16,
}
