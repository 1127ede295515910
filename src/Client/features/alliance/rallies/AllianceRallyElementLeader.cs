/*
 * Fills the leader's part of a rally row from two sources. Name, picture and map jump come from
 * the rally itself, while rank and coordinates come from the alliance member, who may be null.
 * Init must run before a click on the coordinates can do anything, since OnCoordsClick needs the
 * stored rally.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>Who leads the rally: name, picture, alliance rank and home city; the city's button takes the map there.</summary>
public sealed class AllianceRallyElementLeader : ZorvikContentSubComponent
{
    public Label? leaderNameText { get; set; }

    public PlayerAvatarComponent? leaderAvatarComponent { get; set; }

    public Label? leaderRankText { get; set; }

    public Label? leaderCoordsText { get; set; }

    public Button? coordsButton { get; set; }

    public Player? member { get; private set; }

    public Rally? rally { get; private set; }

    public void Init(IPanelContext? panelContext, Player? leader, Rally shown)
    {
        SetContext(panelContext);
        member = leader;
        rally = shown;
        // The three labels must be assigned before Init, unlike the avatar and the button, which
        // may be missing.
        leaderNameText!.Text = Player.GetDisplayName(shown.GetOwnerName()) ?? string.Empty;
        leaderAvatarComponent?.Init(panelContext, new RallyPlayerModel(shown), AvatarDisplayType.LevelOnly);
        // Falls back from the translated rank to the raw rank name, then to an empty text; without
        // a member it is empty at once.
        leaderRankText!.Text = leader == null ? string.Empty : LanguageContext.GetServerLanguageEntry(leader.AllianceRank?.Name) ?? leader.AllianceRank?.Name ?? string.Empty;
        leaderCoordsText!.Text = leader?.GetHome() is { } home ? RallyParts.Coords(home.X, home.Y) : string.Empty;
        coordsButton?.OnClick.RemoveAllListeners();
        coordsButton?.OnClick.AddListener(OnCoordsClick);
    }

    public void OnCoordsClick()
    {
        if (rally == null)
        {
            return;
        }

        // Uses the rally's start cell rather than the member's home, so it works with a null
        // member too.
        RallyParts.GoTo(rally.GetRealmUid(), rally.GetStartPositionX(), rally.GetStartPositionY());
    }
}
