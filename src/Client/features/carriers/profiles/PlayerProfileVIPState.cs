/*
 * Supplies the bonuses page with its blueprint and header, and starts the page made from it with
 * the player that was given to Init.
 */
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>The own profile's bonuses page: what a player level grants.</summary>
public sealed class PlayerProfileVIPState : PlayerProfilePageState<PlayerProfileVIPBonusesContainer>
{
    public const string playerLevelBonusesUpper = "player_level_bonuses_upper";

    protected override Blueprint<PlayerProfileVIPBonusesContainer> PageBlueprint => PlayerProfileVIPBonusesContainer.Blueprint;

    protected override (string? Key, string Fallback) Header => (playerLevelBonusesUpper, "Player level bonuses");

    protected override void SetUpPage(PlayerProfileVIPBonusesContainer made)
    {
        // Without a player the page keeps its empty labels and has no rows.
        if (profilePlayer != null)
        {
            made.Init(profilePlayer);
        }
    }
}
