using System.Globalization;
using Zorvikar.Engine.Backends;

namespace Zorvikar.Engine.Testing;

/// <summary>
/// The draw statistics of every frame an engine runs, read from its backend (either backend counts alike), and a
/// one-line form for a windowed run in another process to print and a test to read back.
/// </summary>
public sealed class FrameDrawStatistics
{
    public const string Prefix = "draw-statistics ";

    private readonly IDrawStatisticsSource source;

    private FrameDrawStatistics(EngineLoop engine)
    {
        source = (IDrawStatisticsSource)engine.Backend;

        // During a frame's layout the backend still holds the numbers of the frame before.
        engine.AddFrameHook(FramePhase.Layout, () =>
        {
            if (engine.FramesRun > 0)
            {
                Frames.Add(source.LastFrameDrawStatistics);
            }
        });
    }

    public List<DrawStatistics> Frames { get; } = [];

    /// <summary>Starts recording; the backend must count draws (<see cref="IDrawStatisticsSource"/>).</summary>
    public static FrameDrawStatistics Record(EngineLoop engine) => new(engine);

    /// <summary>Takes the last frame's numbers once the run has ended.</summary>
    public void Finish() => Frames.Add(source.LastFrameDrawStatistics);

    public static string Format(DrawStatistics s) =>
        string.Create(CultureInfo.InvariantCulture, $"{Prefix}{s.DrawCalls} {s.TextureSwitches} {s.GlyphQuads} {s.Primitives}");

    public static List<DrawStatistics> Parse(string output) =>
        output.Split('\n', StringSplitOptions.TrimEntries)
            .Where(line => line.StartsWith(Prefix, StringComparison.Ordinal))
            .Select(line => line[Prefix.Length..].Split(' ').Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToArray())
            .Select(n => new DrawStatistics(n[0], n[1], n[2], n[3]))
            .ToList();
}
