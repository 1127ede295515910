namespace Zorvikar.Engine;

/// <summary>One line written to the engine console.</summary>
public readonly record struct LogEntry(LogType Type, string Message, string StackTrace);
