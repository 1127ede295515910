/*
 * Shows an icon beside a message explaining why no territory season is running. The alliance
 * overload of Init derives a state through TerritorySeasonText.GetState and forwards it to the
 * state overload, which chooses the text. Build leaves the label empty, so it stays blank until
 * Init receives a state that has a message.
 */
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Territory.Season;

/// <summary>Why the territory tab ranks nobody: the season is over, or none has begun.</summary>
public sealed class TerritorySeasonInactivePanel : ZorvikContentSubComponent
{
    /// <summary>
    /// Used for the Inactive state, a season that is over, even though the key ends in "active".
    /// The value is a lookup key, so changing it would break the link to its text.
    /// </summary>
    public const string InfoInactive = "alliance_territory_season_message_active";
    public const string InfoNone = "alliance_territory_season_message_not_started";

    public static readonly Blueprint<TerritorySeasonInactivePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Territory Season Inactive Panel", Build);

    public Label? descriptionText { get; private set; }

    public Image? iconImage { get; private set; }

    public void Init(IPanelContext? panelContext, AllianceRecord? alliance) => Init(panelContext, TerritorySeasonText.GetState(alliance));

    /// <summary>None and Inactive have their message; a running or coming season leaves the last one standing.</summary>
    public void Init(IPanelContext? panelContext, TerritoryActiveState state)
    {
        // Set before the state is examined, so the context is updated even when the message is
        // not.
        SetContext(panelContext);
        string? text = state switch
        {
            TerritoryActiveState.None => AllianceTerritoryDefines.Text(InfoNone, "The territory season has not started yet."),
            TerritoryActiveState.Inactive => AllianceTerritoryDefines.Text(InfoInactive, "The territory season is over; no alliance is ranked until the next one."),
            _ => null,
        };
        // A null text means the state has no message here. On a freshly built panel that leaves
        // the label empty; after an earlier Inactive it leaves the season-over text.
        if (text != null && descriptionText != null)
        {
            descriptionText.Text = text;
        }
    }

    private static TerritorySeasonInactivePanel Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = TerritoryLayout.Row(root, 10f);
        TerritorySeasonInactivePanel panel = root.AddComponent<TerritorySeasonInactivePanel>();
        panel.iconImage = UiObjects.Create<Image>("Icon", rect);
        panel.iconImage.Color = theme.Palette.Neutral;
        panel.iconImage.RaycastTarget = false;
        LayoutElement iconSize = panel.iconImage.SceneObject.AddComponent<LayoutElement>();
        // Equal minimum and preferred sizes hold the icon at 48 by 48, whatever the length of the
        // message.
        iconSize.MinWidth = iconSize.PreferredWidth = iconSize.MinHeight = iconSize.PreferredHeight = 48f;
        panel.descriptionText = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleLeft);
        panel.descriptionText.FontSize = theme.TextSizes.Caption;
        // The message takes the rest of the row's width.
        panel.descriptionText.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        return panel;
    }
}
