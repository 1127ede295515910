namespace Zorvikar.Engine;

/// <summary>Receives engine console lines; may be called on any thread.</summary>
public delegate void LogHandler(string condition, string stackTrace, LogType type);
