/*
 * Shows the owner, alliance, level and power of a city and leads to the owner's profile.
 * SetSelection fills what is known at once; if the owner's alliance is not loaded, it requests it
 * and adds the emblem when the answer arrives. The stored city tells that late answer whether it
 * still applies, and the stored ownerUid tells OnInfoButtonPressed which profile to open.
 * SetContext has to come before SetSelection, since the emblem is shown with that context.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Contracts.Carriers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>
/// The block of a city: its owner's name with the alliance tag, the city's level and power, and whether the owner is
/// of the player's alliance or a pact partner's.
/// </summary>
public sealed class WorldMapPlayerInfoHeader : Component
{
    public const string OutpostKey = "location_outpost_text";

    public static readonly Blueprint<WorldMapPlayerInfoHeader> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Player Info Header", Build);

    public RichLabel? playerName { get; private set; }

    public Label? outpostLevel { get; private set; }

    public Label? outpostPowerValue { get; private set; }

    public AllianceEmblemElement? allianceEmblem { get; private set; }

    public SceneObject? allyIcon { get; private set; }

    public SceneObject? friendIcon { get; private set; }

    public Data.Model.Cities.City? city { get; private set; }

    /// <summary>Opens the own profile on the player's own cities, another player's profile popup on theirs.</summary>
    public Button? infoButton { get; private set; }

    /// <summary>
    /// Zero stands for no owner: the info button is hidden, a press is ignored and IsOwn is false.
    /// </summary>
    public long ownerUid { get; private set; }

    public IPanelContext? context { get; private set; }

    public void SetContext(IPanelContext? panelContext) => context = panelContext;

    public void SetSelection(Data.Model.Cities.City shown, Player owner)
    {
        city = shown;
        ownerUid = owner.GetUniqueId();
        infoButton?.SceneObject.SetActive(ownerUid != 0);
        // Only data already at hand is tried here: the owner's own alliance object, then the
        // shared cache. Null can therefore mean either no alliance or one not loaded yet, which
        // the HasAlliance check further down tells apart.
        Data.Model.Alliances.Alliance? alliance = owner.HasAlliance() ? owner.NetworkAlliance ?? SharedAllianceUtils.GetAllianceContainer(owner.GetAllianceUid())?.GetCachedAllianceWithoutLookup() : null;
        // The player's own copy of the tag fills in while the alliance object is missing, so the
        // name need not wait for the request.
        string? tag = alliance?.Tag ?? (owner.HasAlliance() ? owner.GetAllianceTag() : null);
        if (playerName != null)
        {
            playerName.Text = tag != null ? InfoParts.Tagged(owner.GetAllianceUid(), tag, owner.GetDisplayName()) : PlayerText.ForRichText(owner.GetDisplayName());
        }

        ShowRelation(owner);
        if (owner.HasAlliance() && alliance == null)
        {
            // The emblem is hidden during the request, or a reused block would show the previous
            // city's emblem next to the new name.
            allianceEmblem?.SceneObject.SetActive(false);
            AllianceUtils.RequestAlliance(owner.GetAllianceUid(), (Action?)null, found =>
            {
                // The answer may come after the block is destroyed or another city is selected.
                // Comparing with the city captured at the time of the request drops such a late
                // answer.
                if (!IsDestroyed && city == shown)
                {
                    InfoParts.ShowEmblem(allianceEmblem, context, found);
                }
            });
        }
        else
        {
            InfoParts.ShowEmblem(allianceEmblem, context, alliance);
        }

        if (outpostLevel != null)
        {
            outpostLevel.Text = InfoParts.Level(shown.GetLevel(), OutpostKey);
        }

        if (outpostPowerValue != null)
        {
            outpostPowerValue.Text = FormatUtils.DisplayShortenedValue(shown.GetCurrentPower());
        }
    }

    /// <summary>
    /// The zero check keeps a city without an owner from counting as the player's. With no current
    /// player the comparison is false.
    /// </summary>
    private bool IsOwn => ownerUid != 0 && ownerUid == Player.GetCurrentPlayer()?.GetUniqueId();

    public void OnInfoButtonPressed()
    {
        if (ownerUid == 0 || WindowFactory.Instance is not { } windows)
        {
            return;
        }

        if (IsOwn)
        {
            if (windows.GetOwnPlayerProfilePanel() is { } window)
            {
                (window.GetContentPanel() as IOwnProfileContent)?.OpenLastState();
                // The own profile is told to open its last state before its window is shown.
                ActivityManager.Show(window, true);
            }
        }
        else if (windows.GetPlayerProfilePopupPanel() is { } popup)
        {
            (popup.GetContentPanel() as Zorvikar.Client.Ui.Hud.Actions.Windows.PlayerProfilePopupPanel)?.ShowPanelLoad(ownerUid);
            // The popup is given only the uid, through ShowPanelLoad, because this block keeps no
            // player object.
            ActivityManager.Show(popup, PanelType.Popup, true);
        }
    }

    /// <summary>
    /// An owner without an alliance gets neither icon, and InfoParts.Standing is not asked. Both
    /// icons are written in either case, which clears the state of an earlier city.
    /// </summary>
    private void ShowRelation(Player owner)
    {
        (bool own, bool pact) = owner.HasAlliance() ? InfoParts.Standing(owner.GetAllianceUid()) : (false, false);
        allyIcon?.SetActive(own);
        friendIcon?.SetActive(pact);
    }

    private static WorldMapPlayerInfoHeader Build(SceneObject root)
    {
        RectTransform rect = InfoParts.Column(root);
        WorldMapPlayerInfoHeader header = root.AddComponent<WorldMapPlayerInfoHeader>();
        (header.allianceEmblem, header.playerName, header.allyIcon, header.friendIcon) = InfoParts.NameRow(rect, "Player Name");
        header.outpostLevel = InfoParts.Line(rect, "Level");
        header.outpostPowerValue = InfoParts.Line(rect, "Power");
        // The handler belongs to the component, so the component has to exist before its button is
        // built.
        header.infoButton = InfoParts.InfoButton(rect, header.OnInfoButtonPressed);
        return header;
    }
}
