/*
 * Pins the wiring between the type names of pushed player events and the processor classes that
 * handle them. Each row asks the session's net processor for one name and compares the class of
 * what comes back, so no event is handled here. A renamed type, a forgotten registration or two
 * swapped processors fail the row concerned.
 */
using Zorvikar.Client.Data.Events.Players;
using Zorvikar.Client.Tests.Data.Events.Network;

namespace Zorvikar.Client.Tests.Data.Events.Players;

/// <summary>The session's dispatch knows one processor for each pushed player event type, and none for the two read elsewhere.</summary>
public sealed class PlayerProcessorRegistrationTests : IDisposable
{
    private readonly PushWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A null class means that the lookup must return nothing for that name. A new player event
    /// type needs its own row here, since a registration without one is not noticed.
    /// </summary>
    public static TheoryData<string, Type?> Registered => new()
    {
        { "player_help", typeof(PlayerHelpEventProcessor) },
        { "player_message", typeof(PlayerMessageEventProcessor) },
        { "player_cache", typeof(PlayerCacheEventProcessor) },
        { "player_reward", typeof(PlayerRewardEventProcessor) },
        { "player_purchase", typeof(PlayerPurchaseEventProcessor) },
        { "player_sale", typeof(PlayerSaleEventProcessor) },
        { "player_buff", typeof(PlayerBuffEventProcessor) },
        { "player_prisoner_teleport", typeof(PlayerPrisonerTeleportEventProcessor) },
        { "player_challenge_contrib", typeof(PlayerChallengeContribEventProcessor) },
        { "player_add_saved_units", typeof(PlayerAddSavedUnitsProcessor) },
        { "player_return_home", typeof(PlayerReturnHomeEventProcessor) },
        { "player_rally_remove", typeof(PlayerRallyRemoveEventProcessor) },
        { "player_production", typeof(PlayerProductionEventProcessor) },
        { "player_teleport", typeof(PlayerTeleportEventProcessor) },
        { "player_regenerate_supply_shop", typeof(PlayerRegenerateSupplyShopEventProcessor) },
        { "player_third_party", null },
        { "player_stationed_unit", null },
    };

    /// <summary>
    /// Compares exact classes, so a subclass would not pass. The conditional call turns a missing
    /// processor into null, which satisfies the last two rows and fails the others.
    /// </summary>
    [Theory]
    [MemberData(nameof(Registered))]
    public void EachPlayerEventTypeHasItsProcessor(string type, Type? processor) =>
        Assert.Equal(processor, world.Session.GetNetProcessor().GetNetEventProcessor(type)?.GetType());
}
