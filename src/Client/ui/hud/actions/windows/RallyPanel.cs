/*
 * Shows, in one centred label, the name and map coordinates of a rally's target. The blueprint
 * builds the label, then the Init overload for a city, location or territory node stores its
 * target and ends in Show, which writes the label and header. Each Init clears the earlier target
 * first, so at most one of targetCity, targetLocation and targetNode is set.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Hud.Actions.Windows;

/// <summary>The window that calls a rally; for now it names the target the rally would go against.</summary>
public sealed class RallyPanel : ZorvikContentPanel
{
    public const string ContentKey = "RallyPanel";
    public const string CreateRally = "create_rally_header";

    public static readonly Blueprint<RallyPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 8f);
        RallyPanel panel = root.AddComponent<RallyPanel>();
        panel.targetLabel = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter);
        return panel;
    });

    public Label? targetLabel { get; private set; }

    public City? targetCity { get; private set; }

    /// <summary>The player whose troops the rally would fight: a city's owner, or the owner of a march gathering on a location.</summary>
    public IPlayer? targetPlayer { get; private set; }

    public Location? targetLocation { get; private set; }

    public TerritoryNode? targetNode { get; private set; }

    public void Init(RealmCity city, IPlayer? player)
    {
        Clear();
        targetCity = city.city;
        // A player passed in wins over the city's own; both may be null.
        targetPlayer = player ?? city.player;
        // With no player, an IPlayer that is not a Player, or a null display name, the label falls
        // back to the city's name.
        Show((targetPlayer as Player)?.GetDisplayName() ?? city.city.GetDisplayName(), city.city.X, city.city.Y);
    }

    public void Init(Location location, IPlayer? player)
    {
        Clear();
        targetLocation = location;
        targetPlayer = player;
        Show(SharedUILanguageUtils.SafeGetServerName(location) ?? location.Subtype, location.X, location.Y);
    }

    public void Init(TerritoryNode node, IPlayer? player)
    {
        Clear();
        targetNode = node;
        targetPlayer = player;
        // A node without an alliance, or whose alliance has no name, is labelled by its subtype.
        Show(node.GetAlliance()?.Name ?? node.Subtype, node.X, node.Y);
    }

    public override void SetHeader() => GetWindow()?.SetHeaderText(Text(CreateRally).ToUpperInvariant(), false);

    private void Clear()
    {
        targetCity = null;
        targetPlayer = null;
        targetLocation = null;
        targetNode = null;
    }

    private void Show(string? name, int x, int y)
    {
        if (targetLabel != null)
        {
            // Invariant formatting keeps coordinates the same in every locale: "Oak" at 12, 7
            // gives "Oak (12,7)".
            targetLabel.Text = (name ?? string.Empty) + " (" + x.ToString(CultureInfo.InvariantCulture) + "," + y.ToString(CultureInfo.InvariantCulture) + ")";
        }

        SetHeader();
    }

    /// <summary>
    /// A null entry yields the key itself, so the header is never left without text to upper-case.
    /// </summary>
    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
