/*
 * Pairs a message with its severity as an immutable value.
 */
namespace ScrapSaucer.Engine.Core;

public readonly record struct LogLine(LogLevel Level, string Message);
