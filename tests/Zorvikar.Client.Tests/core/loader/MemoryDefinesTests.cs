/*
 * Checks which memory class a number of megabytes gives: 1399 is still Low while 1400 is Medium,
 * and 0 also gives Medium, not the Low of a small amount.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loader;

namespace Zorvikar.Client.Tests.Core.Loader;

public sealed class MemoryDefinesTests
{
    [Theory]
    [InlineData(1399, MemoryAvailability.Low)]
    [InlineData(1400, MemoryAvailability.Medium)]
    [InlineData(2000, MemoryAvailability.High)]
    [InlineData(2900, MemoryAvailability.UltraHigh)]
    [InlineData(0, MemoryAvailability.Medium)]
    public void TheMemoryClassFollowsTheThresholds(long megabytes, MemoryAvailability expected) =>
        Assert.Equal(expected, MemoryDefines.DefineMemoryAvailability(megabytes));
}
