/*
 * Shows two troop counts for the headquarters of the current player's alliance: all units held
 * there and the player's own. Build makes the labels and writes the captions once, and each
 * SetSelection rewrites only the values. The headquarters is found through the player, not through
 * the node passed in.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>Under the player's own alliance's node: the troops its headquarters holds, and the player's own among them.</summary>
public sealed class AllianceNodeTroopInfoPanel : Component
{
    public const string TroopsKey = "alliance_node_troops";
    public const string YourTroopsKey = "alliance_node_your_troops";

    public static readonly Blueprint<AllianceNodeTroopInfoPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Alliance Node Troop Info", Build);

    public Label? troopsLabel { get; private set; }

    public Label? troopsValue { get; private set; }

    public Label? yourTroopsLabel { get; private set; }

    public Label? yourTroopsValue { get; private set; }

    public void SetSelection(TerritoryNode node)
    {
        Player? player = Player.GetCurrentPlayer();
        // Stays null without a player or an alliance.
        TerritoryNode? headquarters = player?.HasAlliance() == true ? AllianceHQUtils.GetHQNode(player.NetworkAlliance) : null;
        long all = AllianceHQUtils.GetUnitsCount(headquarters);
        // Gives 0 when there is no headquarters or the player has no group in it. A headquarters
        // is only looked up for an existing player, so player cannot be null once GetUnitGroup is
        // reached.
        long own = headquarters?.GetUnitGroup(player!.GetUniqueId())?.GetUnitCount() ?? 0;
        // The value labels are set only by Build, so the panel has to come from Blueprint.
        troopsValue!.Text = InfoParts.Count(all);
        yourTroopsValue!.Text = InfoParts.Count(own);
    }

    private static AllianceNodeTroopInfoPanel Build(SceneObject root)
    {
        RectTransform rect = InfoParts.Column(root);
        AllianceNodeTroopInfoPanel panel = root.AddComponent<AllianceNodeTroopInfoPanel>();
        (panel.troopsLabel, panel.troopsValue) = InfoParts.Pair(rect, "Troops");
        (panel.yourTroopsLabel, panel.yourTroopsValue) = InfoParts.Pair(rect, "Your Troops");
        panel.troopsLabel.Text = InfoParts.Text(TroopsKey);
        panel.yourTroopsLabel.Text = InfoParts.Text(YourTroopsKey);
        return panel;
    }
}
