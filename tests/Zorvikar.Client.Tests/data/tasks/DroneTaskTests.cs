/*
 * Chains GetDurationCode into GetMissionTime, so "scout_8h" gives 8 * 3600 = 28800 seconds and a
 * suffix such as "_rare" does no harm, while an unlisted 12h, a missing code or a null subtype
 * gives null.
 */
using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The drone mission's duration, read from the duration code of its subtype.</summary>
public sealed class DroneTaskTests
{
    [Theory]
    [InlineData("scout_8h", 28800L)]
    [InlineData("scout_16h", 57600L)]
    [InlineData("scout_24h_rare", 86400L)]
    [InlineData("scout_48h", 172800L)]
    [InlineData("scout_72h", 259200L)]
    [InlineData("scout_12h", null)]
    [InlineData("scout", null)]
    [InlineData(null, null)]
    public void AMissionLastsWhatItsDurationCodeSays(string? missionSubtype, long? seconds)
    {
        Assert.Equal(seconds, StartDroneTask.GetMissionTime(StartDroneTask.GetDurationCode(missionSubtype)));
    }
}
