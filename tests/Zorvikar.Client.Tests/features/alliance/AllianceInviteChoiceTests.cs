using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Features.Alliance;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Tests.Features.Alliance;

/// <summary>Which recommended alliance the client presents as an invitation, first and later.</summary>
public sealed class AllianceInviteChoiceTests
{
    // Tag, language, power, members of 10, status.
    public static readonly TheoryData<string, bool, string?> Cases = new()
    {
        // The first takes the strongest of the player's language, past a stronger one of another.
        { "EN1 en-US 500 3 2, EN2 en-US 900 3 2, DE1 de-DE 5000 3 2", true, "EN2" },

        // Full, closed and invite-only alliances are never offered.
        { "FUL en-US 9000 10 2, SHT en-US 8000 3 0, INV en-US 7000 3 1, EN1 en-US 10 3 2", true, "EN1" },

        // One of the player's language: the first shows it, a later one falls back to the others, past their strongest.
        { "EN1 en-US 500 3 2", true, "EN1" },
        { "EN1 en-US 500 3 2, DE1 de-DE 900 3 2, DE2 de-DE 100 3 2", false, "DE2" },

        // A later one with a single alliance in its group takes that one.
        { "EN1 en-US 500 3 2, DE1 de-DE 900 3 2", false, "DE1" },

        // Two or more of the player's language: a later one skips their strongest.
        { "EN1 en-US 500 3 2, EN2 en-US 900 3 2, DE1 de-DE 5000 3 2", false, "EN1" },

        // Nothing usable, or nothing of another language to fall back on.
        { "FUL en-US 9000 10 2", true, null },
        { "EN1 en-US 500 3 2", false, null },
        { "", true, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheChoiceTakesOpenRoomyAlliancesOfThePlayersLanguageFirstAndFallsBackToOthers(string alliances, bool first, string? chosen)
    {
        Assert.Equal(chosen, AllianceInviteEventListener.Choose(Parse(alliances), "en-US", first, new Random(7))?.Tag);
    }

    [Fact]
    public void ALaterChoiceAmongSeveralIsUniformOverAllButTheStrongest()
    {
        List<AllianceRecord> group = Parse("EN1 en-US 900 3 2, EN2 en-US 500 3 2, EN3 en-US 400 3 2, EN4 en-US 300 3 2");
        var random = new Random(11);

        var seen = Enumerable.Range(0, 300).Select(_ => AllianceInviteEventListener.Choose(group, "en-US", false, random)!.Tag).ToHashSet();

        Assert.Equal(["EN2", "EN3", "EN4"], seen.Order());
    }

    private static List<AllianceRecord> Parse(string alliances) =>
    [
        .. alliances.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select((text, uid) =>
        {
            string[] parts = text.Split(' ');
            AllianceRecord alliance = AllianceRecord.Create(uid + 1, parts[0], "Alliance " + parts[0], parts[1], long.Parse(parts[2]), 10, 0);
            alliance.NetworkMemberCount = int.Parse(parts[3]);
            alliance.Status = (AllianceStatus)int.Parse(parts[4]);
            return alliance;
        }),
    ];
}
