namespace Zorvikar.Engine;

/// <summary>How an engine starts: window, product name, data folder, fixed step and console behaviour.</summary>
public sealed record EngineSettings
{
    /// <summary>Names the data folder under the user's data home.</summary>
    public string ProductName { get; init; } = "Game";

    public string WindowTitle { get; init; } = "Game";

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    public bool Resizable { get; init; } = true;

    /// <summary>Frames per second to aim for; 0 follows the display's refresh rate.</summary>
    public int TargetFrameRate { get; init; }

    /// <summary>The persistent data folder; null puts it under the user's data home, named after the product.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The folder of the shipped assets (fonts, sprites, sounds); null looks for "assets" beside the program, then above it.</summary>
    public string? AssetsDirectory { get; init; }

    /// <summary>The program's command-line arguments, as the application reports them.</summary>
    public IReadOnlyList<string> Arguments { get; init; } = [];

    public float FixedDeltaTime { get; init; } = 0.02f;

    /// <summary>Longest frame that counts in full towards scaled time, so a stall does not jump the game ahead.</summary>
    public float MaximumDeltaTime { get; init; } = 1f / 3f;

    public Color ClearColor { get; init; } = Color.FromBytes(24, 26, 32);

    /// <summary>When set, console lines of this engine are kept but not written to standard error.</summary>
    public bool QuietConsole { get; init; }

    /// <summary>Samples per pixel of the window (0 or 1: none); the window takes it when it opens.</summary>
    public int Multisampling { get; init; }

    /// <summary>Whether the window waits for the display's refresh; taken when it opens.</summary>
    public bool VerticalSync { get; init; } = true;

    /// <summary>
    /// Whether the application looks at the machine's free memory and raises its low-memory warning when it runs low;
    /// a test engine does not, since no test decides what else the machine runs, and raises the warning itself.
    /// </summary>
    public bool WatchesMemory { get; init; } = true;
}
