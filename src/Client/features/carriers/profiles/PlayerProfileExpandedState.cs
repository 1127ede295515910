/*
 * Supplies the blueprint and header for the profile tab's page and, once the page is made, passes
 * the panel context and player to the container's Init.
 */
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>The own profile's first page: the player's avatar, name, standing and energies.</summary>
public sealed class PlayerProfileExpandedState : PlayerProfilePageState<PlayerProfileExpandedContainer>
{
    public const string yourProfileUpper = "your_profile_upper";

    protected override Blueprint<PlayerProfileExpandedContainer> PageBlueprint => PlayerProfileExpandedContainer.Blueprint;

    protected override (string? Key, string Fallback) Header => (yourProfileUpper, "Your profile");

    protected override void SetUpPage(PlayerProfileExpandedContainer made)
    {
        // Without a player the page keeps its empty slots.
        if (profilePlayer != null)
        {
            made.Init(context, profilePlayer);
        }
    }
}
