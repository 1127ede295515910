/*
 * Exercises two duties of the alliance event listener against a running test engine and a player
 * world fed by small JSON documents. One path raises an alliance event through CorePlayerEvents,
 * dispatches the world and reads the effect from the alliance's counter or the error log. The
 * other calls the listener directly for a toast text, which depends on the headquarters' structure
 * allowances. The counting tests must log a player in and call Start before they raise the event;
 * the toast test logs in but needs no Start.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Features;
using Zorvikar.Client.Features.Alliance;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Alliance;

/// <summary>The alliance listener's count of claimed caches and the help toast's text, on the snapshot player of alliance 88120034.</summary>
public sealed class AllianceEventListenerTests : IDisposable
{
    /// <summary>
    /// The first entry of levels is empty, so the allowances belong to index 1, the level of the
    /// headquarters in the toast test. They allow two barracks and one farm, and do not mention
    /// walls at all.
    /// </summary>
    private const string Documents = """
        {"counter": {"_subtypes": {"caches_claimed": {"name": "Caches"}}},
         "structure": {"_subtypes": {"headquarters": {"levels": [{}, {"structure_allowances": [
           {"subtype": "a", "target_subtype": "barracks", "quantity": 2}, {"subtype": "b", "target_subtype": "farm", "quantity": 1}]}]}}}}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);
    private readonly AllianceEventListener listener;

    public AllianceEventListenerTests()
    {
        // The listener needs a component on a scene object, so the engine must already run. The
        // field initialisers, which finish before this body starts, see to that.
        listener = new AllianceEventListener(new SceneObject("Event Manager").AddComponent<GameSceneEventManager>());
        var texts = new LanguageFile();
        texts.Add("~script_alliance_single_structure_help_requested_msg", "Help me build{0}");
        texts.Add("~script_alliance_many_structure_help_requested_msg", "Help me build another{0}");
        texts.Add("~script_alliance_item_help_requested_msg", "Help me with an item");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
    }

    public void Dispose()
    {
        // Teardown goes in reverse: the listener ends while the world and the engine still exist.
        listener.End();
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void AClaimOfCachesOfTwoThreeAndFiveAddsTenToTheClaimedCount()
    {
        Player player = world.Login();
        Zorvikar.Client.Data.Model.Alliances.Alliance alliance = player.RetrieveAlliance()!;
        // The snapshot alliance may already carry a count, so the test compares the difference: 2
        // + 3 + 5 adds 10 to whatever stood before.
        long before = alliance.GetCounterQuantity(AllianceEventListener.CachesClaimedCounter);
        listener.Start();

        CorePlayerEvents.FireAllianceEvent(Claim(alliance, 2, 3, 5));
        world.Dispatch();

        Assert.Equal(before + 10, alliance.GetCounterQuantity(AllianceEventListener.CachesClaimedCounter));
    }

    [Fact]
    public void APlayerOutsideAnAllianceCountsNothing()
    {
        Player player = world.Login(PlayerWorld.SnapshotWith(("alliance", null), ("_alliance", null), ("alliance_rank", null)));
        Assert.False(player.HasAlliance());
        listener.Start();

        CorePlayerEvents.FireAllianceEvent(Claim(null, 2, 3, 5));
        world.Dispatch();

        // With no alliance there is no counter to read, so the log is the evidence: this message
        // must not have been written while the claim was handled.
        Assert.DoesNotContain("Player does not have alliance, but retrieve alliance called", world.Log.Errors);
    }

    /// <summary>
    /// Barracks has an allowance of 2 and gets the "another" text; farm has 1 and walls has none,
    /// so both get the single text. A null structure makes an item request. The {0} of the
    /// registered texts comes out empty in the expected messages.
    /// </summary>
    [Theory]
    [InlineData("barracks", "Help me build another")]
    [InlineData("farm", "Help me build")]
    [InlineData("walls", "Help me build")]
    [InlineData(null, "Help me with an item")]
    public void AStructureHelpRequestSaysManyOnlyForAStructureTheHeadquartersAllowsMoreThanOnce(string? structure, string message)
    {
        world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""
            [{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "structures": [
              {"subtype": "headquarters", "uid": 30001, "level": 1, "x": 0, "y": 0}]}]
            """))));
        var request = new AllianceHelpRequest("alliance_help_request", structure == null ? "item" : "structure") { TargetSubtype = structure, Id = 5 };

        Assert.Equal(message, listener.GetHelpToastMessage(new AllianceHelpRequestEventArgs(null, request)));
    }

    private static AllianceCacheCollectResultEventArgs Claim(Zorvikar.Client.Data.Model.Alliances.Alliance? alliance, params int[] quantities) =>
        new(alliance, new CacheCollectResult([], [.. quantities.Select((quantity, i) => new CollectedCache(i + 1, "spoils", quantity, []))]));
}
