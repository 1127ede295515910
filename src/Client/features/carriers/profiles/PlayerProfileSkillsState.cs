/*
 * Supplies the skills page with its blueprint and header, and passes the page made from it the
 * panel context and the player.
 */
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>The own profile's skills page: the hero's skill categories.</summary>
public sealed class PlayerProfileSkillsState : PlayerProfilePageState<PlayerProfileHeroSkillsContainer>
{
    public const string commandSkillsUpper = "command_skills_upper";

    protected override Blueprint<PlayerProfileHeroSkillsContainer> PageBlueprint => PlayerProfileHeroSkillsContainer.Blueprint;

    protected override (string? Key, string Fallback) Header => (commandSkillsUpper, "Command skills");

    protected override void SetUpPage(PlayerProfileHeroSkillsContainer made)
    {
        if (profilePlayer != null)
        {
            // The page's info button opens its tooltip with this context, so it is set before the
            // page is put to use.
            made.SetContext(context);
            made.Init(profilePlayer);
        }
    }
}
