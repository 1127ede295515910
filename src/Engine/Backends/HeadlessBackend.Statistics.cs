/*
 * Hands out the draw counts stored by the last EndFrame.
 */
namespace Zorvikar.Engine.Backends;

public sealed partial class HeadlessBackend : IDrawStatisticsSource
{
    public DrawStatistics LastFrameDrawStatistics => drawContext.Statistics.LastFrame;
}
