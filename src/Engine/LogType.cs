namespace Zorvikar.Engine;

/// <summary>Kind of a line on the engine console.</summary>
public enum LogType
{
    Log,
    Warning,
    Error,
    Assert,
    Exception,
}
