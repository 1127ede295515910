using System.Globalization;
using Zorvikar.Engine.Backends;

namespace Zorvikar.Engine.Tests.Ui.Showcase;

/// <summary>The draw statistics of every frame an engine runs, read from its backend, and their one-line form the showcase program prints.</summary>
internal sealed class FrameStatistics
{
    public const string Prefix = "draw-statistics ";

    private readonly IDrawStatisticsSource source;

    private FrameStatistics(EngineLoop engine)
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

    public static FrameStatistics Record(EngineLoop engine) => new(engine);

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
