/*
 * Fills the label over a headquarters node from the node's level and health and from its
 * alliance's name, emblem and standing with the current player. WorldObjectCanvasBlueprints adds
 * the component first and assigns its parts after, and WorldMapTerritoryNodeObject calls SetNode
 * whenever it is given a headquarters node. One label serves node after node, so a call can find
 * the last node's state still on it.
 */
using System.Globalization;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Objects.Canvases;

/// <summary>The label over an alliance's headquarters on the world map: its level, tag and name, health, emblem and the alliance's beacon.</summary>
public sealed class AllianceHQCanvas : Component
{
    public Canvas? canvas;
    public Label? levelText;
    public Image? healthBar;
    public RichLabel? nameText;
    public Image? beacon;
    public AllianceEmblemElement? allianceIcon;

    /// <summary>
    /// Made on first need and then kept, so the emblem and the beacon share one across nodes.
    /// </summary>
    private EngineComponentContext? context;

    /// <summary>The beacon last asked for.</summary>
    public PlayerBeaconType Beacon { get; private set; }

    public static PlayerBeaconType GetBeaconType(PlayerAlignmentType alignment) => WorldObjectLabels.BeaconOf(alignment);

    public void SetNode(TerritoryNode territoryNode)
    {
        var alliance = territoryNode.GetAlliance();
        if (levelText != null)
        {
            levelText.Text = territoryNode.Level.ToString(CultureInfo.InvariantCulture);
        }

        if (nameText != null)
        {
            // The name is escaped here because Tagged escapes only the tag.
            nameText.Text = alliance == null ? string.Empty
                : WorldObjectLabels.Tagged(PlayerUtils.GetAllianceTagColor(alliance.GetUniqueId()), alliance.Tag, RichTextParser.Escape(alliance.GetName() ?? string.Empty));
        }

        if (healthBar != null)
        {
            // Health 50 of 200 with 60 displayed fills 0.3; health equal to the maximum fills 1
            // whatever is displayed.
            healthBar.FillAmount = WorldObjectLabels.HealthFill(territoryNode.Health, territoryNode.MaxHealth, territoryNode.GetDisplayHealth());
        }

        if (allianceIcon != null && alliance != null)
        {
            context ??= EngineComponentContext.Create(this);
            allianceIcon.Init(context, alliance.Icon);
            allianceIcon.SceneObject.SetActive(true);
        }

        if (beacon != null)
        {
            // Turned off first, so an enemy's node does not keep the beacon of the node before it.
            beacon.Enabled = false;
        }

        // Without an alliance or a current player the standing counts as Enemy, which BeaconOf
        // maps to None, so no sprite is loaded.
        Beacon = GetBeaconType(alliance != null && Player.GetCurrentPlayer() is { } player ? player.GetAlignmentWith(alliance.GetUniqueId()) : PlayerAlignmentType.Enemy);
        if (Beacon != PlayerBeaconType.None && beacon != null)
        {
            context ??= EngineComponentContext.Create(this);
            SpriteResourceUtils.LoadBeaconSprite(this, Beacon, beacon, context.AssetTrackers);
        }
    }

    // Its parts are given after the component is added, so the camera is taken when it starts.
    protected override void Start() => WorldObjectLabels.FaceWorldCamera(canvas);
}
