/*
 * Severities in rising order, from Info at 0 to Error.
 */
namespace Hangar.Engine;

public enum LogLevel { Info, Warning, Error }
