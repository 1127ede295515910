/*
 * Fills the text part of the alliance information page: message of the day, description, status,
 * language and chat link. The owner assigns the widgets, passes the alliance to SetAlliance, then
 * calls the Update methods, which read that stored alliance or take their text as arguments. Awake
 * wires the two tabs to ShowMotd and the link button to OnDiscordActionClick. UpdateSocialLinks
 * leaves its result in discordAddress, which later decides what a click on that button does.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>The message of the day and the description, each behind its tab, with the alliance's outside chat link.</summary>
public sealed class AllianceInfoMotdDescriptionPanel : Component
{
    public const string NoMotdText = "alliance_motd_no_text";
    public const string NoDiscordLinkText = "alliance_no_discord_link_text";
    public const string EmptyDescription = "...";

    public AllianceRecord? alliance { get; private set; }

    /// <summary>
    /// Only stores the alliance; the texts on screen stay as they were until UpdateDescription and
    /// UpdateMotd run.
    /// </summary>
    public void SetAlliance(AllianceRecord? shown) => alliance = shown;

    public Label? languageText { get; set; }

    public Label? statusText { get; set; }

    public Button? motdButton { get; set; }

    public Button? descriptionButton { get; set; }

    public SceneObject? motdContainer { get; set; }

    public SceneObject? descriptionContainer { get; set; }

    public Label? motdText { get; set; }

    public Label? allianceDescription { get; set; }

    public Image? discordLogo { get; set; }

    public Label? discordLink { get; set; }

    public Button? discordActionButton { get; set; }

    /// <summary>Whether the message of the day shows its placeholder.</summary>
    public bool motdIsPlaceholder { get; private set; }

    /// <summary>The invite address the link button opens; empty without a link.</summary>
    public string discordAddress { get; private set; } = string.Empty;

    /// <summary>
    /// One flag drives both containers in opposite senses, so a call never leaves both showing:
    /// true shows the message, false the description.
    /// </summary>
    public void ShowMotd(bool motd)
    {
        motdContainer?.SetActive(motd);
        descriptionContainer?.SetActive(!motd);
    }

    public void UpdateDescription()
    {
        if (allianceDescription != null)
        {
            // No alliance, a null description and an empty one all end in the "..." text.
            allianceDescription.Text = string.IsNullOrEmpty(alliance?.Description) ? EmptyDescription : alliance.Description;
        }
    }

    /// <summary>A blank message shows the placeholder in italics; a message, in the normal style.</summary>
    public void UpdateMotd()
    {
        if (motdText == null)
        {
            return;
        }

        motdIsPlaceholder = string.IsNullOrEmpty(alliance?.MessageOfTheDay);
        // The null-forgiving marks hold because motdIsPlaceholder is false only when both the
        // alliance and its message exist; keep the flag's assignment above this line.
        motdText.Text = motdIsPlaceholder ? LanguageContext.GetScriptText(NoMotdText, "No message of the day.") : alliance!.MessageOfTheDay!;
        motdText.FontStyle = motdIsPlaceholder ? FontStyles.Italic : FontStyles.Normal;
    }

    public void UpdateSocialLinks(string? link)
    {
        if (string.IsNullOrEmpty(link))
        {
            // Emptying the address is what turns the button's click from opening a page to
            // offering the edit window.
            discordAddress = string.Empty;
            if (discordLogo != null)
            {
                discordLogo.Color = ColorDefines.MinorOrDisabledColor;
            }

            if (discordLink != null)
            {
                discordLink.Color = ColorDefines.MinorOrDisabledColor;
                discordLink.Text = LanguageContext.GetScriptText(NoDiscordLinkText, "No chat link set.");
            }

            return;
        }

        // Escaping keeps the link a single piece after the prefix: "a b/c" becomes "a%20b%2Fc", so
        // its slash cannot start a new path segment.
        discordAddress = ClientSettings.ChatInvitePrefix + Uri.EscapeDataString(link);
        if (discordLogo != null)
        {
            discordLogo.Color = Color.White;
        }

        if (discordLink != null)
        {
            discordLink.Text = discordAddress;
        }

        discordActionButton?.SceneObject.SetActive(true);
    }

    /// <summary>
    /// A null status or language clears its label, so text from an alliance shown earlier does not
    /// linger.
    /// </summary>
    public void UpdateStatusAndLanguage(string? status, string? language)
    {
        if (statusText != null)
        {
            statusText.Text = status ?? string.Empty;
        }

        if (languageText != null)
        {
            languageText.Text = language ?? string.Empty;
        }
    }

    /// <summary>With a link, opens it; without one, the members who may edit get the chat link window.</summary>
    public void OnDiscordActionClick()
    {
        if (!string.IsNullOrEmpty(discordAddress))
        {
            WebPageOpener.Open(discordAddress);
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
            return;
        }

        // Both conditions must hold: a player without the edit permission, or a missing window
        // factory or window, makes the click do nothing. The permission is checked first, so no
        // window is requested for a player who may not edit.
        if (AllianceRecord.CheckPermission(Data.Model.Players.Player.GetCurrentPlayer(), AllianceInformationPanel.EditPermission)
            && WindowFactory.Instance?.GetAllianceSocialLinkWindow() is { } window)
        {
            ActivityManager.Show(window, PanelType.Popup, true);
        }
    }

    /// <summary>
    /// The buttons must be assigned before this runs, since a button that is still null is skipped
    /// and gets no listener later.
    /// </summary>
    protected override void Awake()
    {
        motdButton?.OnClick.AddListener(() => ShowMotd(true));
        descriptionButton?.OnClick.AddListener(() => ShowMotd(false));
        discordActionButton?.OnClick.AddListener(OnDiscordActionClick);
    }
}
