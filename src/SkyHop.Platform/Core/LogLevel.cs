/*
 * Names three kinds of log entry; Info is the default value.
 */
namespace SkyHop.Platform.Core;

public enum LogLevel { Info, Error, Exception }
