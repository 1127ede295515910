/*
 * Rebuilds the sign-in rows each time the panel is enabled, so they follow the current player and
 * the link types supported at that moment. Enabling destroys the rows of the previous showing,
 * makes one per supported type under the container, binds each to the player, and sets the
 * window's header last.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Settings.Accounts;
using Zorvikar.Client.Features.Settings.Linking;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>The sign-in window opened from the tutorial's dialogue: one row per account provider the device offers.</summary>
public partial class TutorialLinkPanel : ZorvikContentPanel
{
    public const string header = "sign_in_header";
    public const string linkAccountHeader = "link_account_prompt_panel_header";

    public Transform? accountLinkContainerTransform { get; set; }

    /// <summary>
    /// Serves every type but Apple; setting it to null leaves those types without a row.
    /// </summary>
    public Blueprint<AccountLinkButton>? accountLinkElementBlueprint { get; set; } = AccountLinkButton.Blueprint;

    public Blueprint<AccountLinkButton>? accountLinkElementAppleBlueprint { get; set; } = AccountLinkButton.Blueprint;

    public List<AccountLinkButton> accountLinkElements { get; } = [];

    // The window's own title where the language has one, else the link prompt's; a title key without text is passed over quietly.
    public override void SetHeader() =>
        GetWindow()?.SetHeaderText(LanguageContext.GetScriptText(header, null) ?? LanguageContext.GetScriptText(linkAccountHeader, linkAccountHeader), true);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Player.GetCurrentPlayer() is not { } player)
        {
            // Without a player nothing is touched: earlier rows stay in place and the header is
            // not set.
            return;
        }

        foreach (AccountLinkButton made in accountLinkElements)
        {
            // A row may have been destroyed elsewhere since it was listed, so only living ones are
            // destroyed here.
            if (EngineObject.IsAlive(made))
            {
                Destroy(made.SceneObject);
            }
        }

        accountLinkElements.Clear();
        foreach (SocialLinkType type in SocialUtils.GetSupportedLinkTypes())
        {
            Blueprint<AccountLinkButton>? blueprint = type == SocialLinkType.Apple ? accountLinkElementAppleBlueprint : accountLinkElementBlueprint;
            if (blueprint == null || accountLinkContainerTransform == null)
            {
                // Skips this type alone, so a missing Apple blueprint still lets the other
                // providers get their rows.
                continue;
            }

            AccountLinkButton row = blueprint.Instantiate(accountLinkContainerTransform.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(player, type);
            // Listed so that the next enabling can find and destroy it; an unlisted row would stay
            // beside its replacement.
            accountLinkElements.Add(row);
        }

        SetHeader();
    }
}
