/*
 * Grades a log message by severity, from Info to Error.
 */
namespace ScrapSaucer.Engine.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
