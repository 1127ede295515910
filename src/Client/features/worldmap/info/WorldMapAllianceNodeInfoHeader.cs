/*
 * Shows who holds an alliance territory node and opens the matching window from its info button.
 * SetSelection fills the labels, icons and emblem and keeps the node, which OnInfoButtonPressed
 * reads later to choose between the territory window and the alliance profile. SetContext only
 * stores the context, so it has to come before SetSelection, which passes it on to the emblem.
 * InfoParts supplies the layout as well as the name, level and standing rules.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>The block of an alliance territory node: the alliance's tagged name, the node's level, and how the player stands to it.</summary>
public sealed class WorldMapAllianceNodeInfoHeader : Component
{
    public const string NodeKindKey = "location_alliance_hq_text";

    public static readonly Blueprint<WorldMapAllianceNodeInfoHeader> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Node Info Header", Build);

    public RichLabel? allianceName { get; private set; }

    public Label? allianceNodeLevel { get; private set; }

    public AllianceEmblemElement? allianceEmblem { get; private set; }

    public SceneObject? allyIcon { get; private set; }

    public SceneObject? friendIcon { get; private set; }

    public Zorvikar.Engine.Ui.Widgets.Button? infoButton { get; private set; }

    public TerritoryNode? territoryNode { get; private set; }

    public IPanelContext? context { get; private set; }

    public void SetContext(IPanelContext? panelContext) => context = panelContext;

    public void SetSelection(TerritoryNode node)
    {
        territoryNode = node;
        var alliance = node.GetAlliance();
        long allianceUid = node.GetAllianceUid();
        if (allianceName != null)
        {
            // The alliance object can be null here, so its uid is read from the node and passed
            // separately from the tag and name.
            allianceName.Text = InfoParts.Tagged(allianceUid, alliance?.Tag, alliance?.Name);
        }

        (bool own, bool pact) = InfoParts.Standing(allianceUid);
        // Both icons are set on each selection, on or off, so a reused block does not keep the
        // standing of the node before.
        allyIcon?.SetActive(own);
        friendIcon?.SetActive(pact);
        InfoParts.ShowEmblem(allianceEmblem, context, alliance);
        if (allianceNodeLevel != null)
        {
            allianceNodeLevel.Text = InfoParts.Level(node.Level, NodeKindKey);
        }

        infoButton?.SceneObject.SetActive(true);
    }

    /// <summary>The own alliance's node opens its territory window; another alliance's opens that alliance's profile.</summary>
    public void OnInfoButtonPressed()
    {
        // A press before the first selection, or without a window factory, does nothing.
        if (territoryNode == null || WindowFactory.Instance is not { } windows)
        {
            return;
        }

        // The territory window is opened with the alliance object itself, so matching uids are not
        // enough. If the player's NetworkAlliance is null, even the own node falls through to the
        // profile branch, which needs only the uid.
        if (Player.GetCurrentPlayer() is { } player && player.HasAlliance() && player.GetAllianceUid() == territoryNode.GetAllianceUid() && player.NetworkAlliance is { } own)
        {
            windows.GetEntry<IAllianceTerritoryWindow>()?.Open(own);
        }
        else if (windows.GetAllianceProfileWindow() is { } profile)
        {
            (profile.contentPanel as IAllianceProfileContent)?.ShowJoinAlliance(territoryNode.GetAllianceUid());
            // The profile content is given its alliance before the window is shown.
            ActivityManager.Show(profile.window, PanelType.Popup, true);
        }
    }

    private static WorldMapAllianceNodeInfoHeader Build(SceneObject root)
    {
        RectTransform rect = InfoParts.Column(root);
        WorldMapAllianceNodeInfoHeader header = root.AddComponent<WorldMapAllianceNodeInfoHeader>();
        (header.allianceEmblem, header.allianceName, header.allyIcon, header.friendIcon) = InfoParts.NameRow(rect, "Alliance Name");
        header.allianceNodeLevel = InfoParts.Line(rect, "Level");
        // The button calls a method of this instance, so the component has to be added before the
        // button is made.
        header.infoButton = InfoParts.InfoButton(rect, header.OnInfoButtonPressed);
        return header;
    }
}
