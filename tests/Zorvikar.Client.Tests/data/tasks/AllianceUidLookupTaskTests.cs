using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The alliance lookups by uid are sent only for a real alliance while a player is logged in.</summary>
public sealed class AllianceUidLookupTaskTests
{
    public static TheoryData<bool, long, bool> Cases => new()
    {
        { true, 88120034, true },
        { true, 1, true },
        { true, 0, false },
        { true, -5, false },
        { false, 88120034, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void BothLookupsAreValidOnlyWithAPlayerAndAUidAboveZero(bool loggedIn, long allianceUid, bool valid)
    {
        using var world = new PlayerWorld();
        if (loggedIn)
        {
            world.Login();
        }

        Assert.Equal(valid, new AllianceLookupTask(allianceUid).Validate());
        Assert.Equal(valid, new AllianceLookupMembersTask(allianceUid).Validate());
    }
}
