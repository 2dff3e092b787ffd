/*
 * Lets a test run its own delegate in Update; null does nothing.
 */
using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Engine.Tests.Core;

internal sealed class CallbackBehaviour : Behaviour
{
    public Action? OnUpdate { get; set; }

    protected override void Update() => OnUpdate?.Invoke();
}
