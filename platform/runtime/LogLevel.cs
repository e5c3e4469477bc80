/*
 * Log severities; the console sink writes only Info to standard output.
 */
namespace Quorvel.Platform;

public enum LogLevel { Info, Warning, Error }
