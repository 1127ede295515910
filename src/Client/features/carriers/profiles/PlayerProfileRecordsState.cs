/*
 * Supplies the records page with its blueprint and header, and fills the page made from it with
 * the counters of the player that was given to Init.
 */
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>The own profile's records page: the player's lifetime counters.</summary>
public sealed class PlayerProfileRecordsState : PlayerProfilePageState<PlayerProfileRecordsContainer>
{
    public const string recordsUpper = "records_upper";

    protected override Blueprint<PlayerProfileRecordsContainer> PageBlueprint => PlayerProfileRecordsContainer.Blueprint;

    protected override (string? Key, string Fallback) Header => (recordsUpper, "Records");

    protected override void SetUpPage(PlayerProfileRecordsContainer made)
    {
        // Without a player the page stays as built, with no rows.
        if (profilePlayer != null)
        {
            made.Init(profilePlayer);
        }
    }
}
