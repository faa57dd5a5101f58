/*
 * Tags each log line; before an engine runs, Info lines are dropped.
 */
namespace Serpentine.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
