namespace Zorvikar.Engine.Backends;

/// <summary>A backend that counts what each frame draws, for tests and benchmarks.</summary>
public interface IDrawStatisticsSource
{
    /// <summary>The numbers of the last frame presented; zeros before the first.</summary>
    DrawStatistics LastFrameDrawStatistics { get; }
}
