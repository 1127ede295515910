/*
 * Reads only the real drawing context's counter, so skipped frames leave these numbers unchanged.
 */
namespace Zorvikar.Engine.Backends;

public sealed partial class RaylibBackend : IDrawStatisticsSource
{
    public DrawStatistics LastFrameDrawStatistics => drawContext.Statistics.LastFrame;
}
