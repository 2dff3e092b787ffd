/*
 * Declares an empty static class without state or behaviour.
 */
namespace ScrapSaucer.Engine.Core;
internal static class Placeholder { }
