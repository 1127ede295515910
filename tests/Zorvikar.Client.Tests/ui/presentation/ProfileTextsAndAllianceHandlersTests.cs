/*
 * Checks the texts shown for profile facts and the handlers that wait for alliance data. The
 * constructor loads a small client language file, so the expected texts do not depend on shipped
 * translations. Handler tests fill a container twice and then dispatch once, which shows that only
 * the first delivery reaches the callback.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Defines;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class ProfileTextsAndAllianceHandlersTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public ProfileTextsAndAllianceHandlersTests()
    {
        var client = new LanguageFile();
        // The key must match letter by letter the one that GetOccupation looks up; changing it
        // only here would lose the text.
        client.Add("~script_occupation_mechanical_ngineer", "Mechanical engineer");
        client.Add("~script_unknown_text", "Unknown");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
    }

    public void Dispose()
    {
        world.Dispose();
    }

    /// <summary>
    /// Matching is case-sensitive, so the lower-case classification shows nothing. The value
    /// unknown is accepted as an affiliation but not as a battle role. Each unmatched or null value
    /// adds one error, in call order.
    /// </summary>
    [Fact]
    public void ProfileFactsShowTheirKeysTextOrTheirLiteralAndAnythingElseShowsNothing()
    {
        Assert.Equal("Mechanical engineer", CarrierProfileDefines.GetOccupation("mechanical_engineer"));
        Assert.Equal("Ctenochasmatoidea", CarrierProfileDefines.GetClassification("Ctenochasmatoidea"));
        Assert.Equal(string.Empty, CarrierProfileDefines.GetClassification("ctenochasmatoidea"));
        Assert.Equal("Unknown", CarrierProfileDefines.GetAffiliation("unknown"));
        Assert.Equal(string.Empty, CarrierProfileDefines.GetBattleRole("unknown"));
        Assert.Equal(string.Empty, CarrierProfileDefines.GetPredation(null));

        Assert.Equal(
            ["Unhandled classificaton subtype: [ctenochasmatoidea]", "Unhandled battle role subtype: [unknown]", "Predation subtype was null"],
            world.Log.Errors);
    }

    [Fact]
    public void AnAllianceHandlerServesOneDelivery()
    {
        var container = new AllianceContainer(42, 60);
        var found = new List<Alliance>();
        // The constructor attaches the handler to the container, so the new object itself is not
        // needed and is discarded.
        _ = new AllianceReceivedHandler(container, found.Add);
        var first = new Alliance("alliance", "a");

        container.SetAlliance(first);
        container.SetAlliance(new Alliance("alliance", "b"));
        world.Dispatch();

        Assert.Equal([first], found);
    }

    [Fact]
    public void AMembersHandlerPassesTheListOnce()
    {
        var container = new AllianceContainer(42, 60);
        var found = new List<List<Player>>();
        _ = new AllianceMembersReceivedHandler(container, found.Add);
        var members = new List<Player>();

        container.SetMembers(members);
        container.SetMembers([]);
        world.Dispatch();

        Assert.Single(found);
        // The callback receives the very list given to the container, not a copy; the later empty
        // list is ignored.
        Assert.Same(members, found[0]);
    }
}
