namespace Zorvikar.Platform.Crash;

/// <summary>
/// The crash reporter: metadata and custom keys that go with every report, and breadcrumb lines
/// that show what the program did before it failed.
/// </summary>
public interface ICrashReporter
{
    /// <summary>A user-metadata key of the engine's crash report (e.g. "server", "game_platform").</summary>
    void SetUserMetadata(string key, string value);

    /// <summary>A custom key of the app-services crash report (e.g. "scene").</summary>
    void SetCustomKey(string key, string value);

    /// <summary>The player the app-services crash reports name, as decimal text.</summary>
    void SetUserId(string userId);

    /// <summary>One breadcrumb line (e.g. "reload_game").</summary>
    void Log(string message);
}
