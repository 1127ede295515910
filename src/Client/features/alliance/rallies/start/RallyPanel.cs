using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Rallies.Start;

/// <summary>The create-rally window: it keeps the target the world map handed over and fills its content against it.</summary>
public sealed class RallyPanel : ZorvikContentPanel, IRallyContent
{
    public const string ContentKey = "RallyPanel";
    public const string CreateRally = "create_rally_header";

    public static readonly Blueprint<RallyPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RallyPanel panel = root.AddComponent<RallyPanel>();
        panel.content = RallyContentPanel.BuildOn(root);
        return panel;
    });

    /// <summary>
    /// The location's name as a player reads it: its own name's text, else its document's. A location made from its
    /// subtype alone (the lair a rally is opened on from outside the map) has no name of its own, and the window showed
    /// its subtype ("skarn_lair") as its name.
    /// </summary>
    public static string TargetName(Location location)
    {
        if (location.GetName() is { Length: > 0 } tag && LanguageContext.GetServerLanguageEntry(tag) is { } own)
        {
            return own;
        }

        return location.Subtype is { Length: > 0 } subtype && LanguageContextHelper.GetNameFromMold(location.Type, subtype) is { } named && named != subtype
            ? named
            : LanguageContext.GetScriptLanguageEntry(UnknownText, "Unknown") ?? "Unknown";
    }

    /// <summary>What a location without a name of its own or a document's is called.</summary>
    public const string UnknownText = "unknown_text";

    public RallyContentPanel? content { get; private set; }

    /// <summary>The line naming the target and its cell.</summary>
    public Label? targetLabel => content?.targetLabel;

    public Data.Model.Cities.City? targetCity { get; private set; }

    /// <summary>The player whose troops the rally fights: a city's owner, or the owner of a march gathering on a location.</summary>
    public IPlayer? targetPlayer { get; private set; }

    public Location? targetLocation { get; private set; }

    public TerritoryNode? targetNode { get; private set; }

    public void Init(RealmCity city, IPlayer? player)
    {
        Clear();
        targetCity = city.city;
        targetPlayer = player ?? city.player;
        InitPanel();
    }

    public void Init(Location location, IPlayer? player)
    {
        Clear();
        targetLocation = location;
        targetPlayer = player;
        InitPanel();
    }

    public void Init(TerritoryNode node, IPlayer? player)
    {
        Clear();
        targetNode = node;
        targetPlayer = player;
        InitPanel();
    }

    public void InitPanel()
    {
        if (content == null)
        {
            return;
        }

        if (targetLocation != null)
        {
            content.Init(GetContext(), targetLocation, targetPlayer);
            ShowTarget(TargetName(targetLocation), targetLocation.X, targetLocation.Y);
        }
        else if (targetNode != null)
        {
            content.Init(GetContext(), targetNode, targetPlayer);
            ShowTarget(targetNode.GetAlliance()?.Name ?? targetNode.Subtype, targetNode.X, targetNode.Y);
        }
        else if (targetCity != null)
        {
            content.Init(GetContext(), targetCity, targetPlayer);
            ShowTarget((targetPlayer as Player)?.GetDisplayName() ?? targetCity.GetDisplayName(), targetCity.X, targetCity.Y);
        }

        SetHeader();
    }

    /// <summary>The window activating sets the header bar too; it keeps the alliance layout its page asks for.</summary>
    public override void SetHudHeaderType() => HudHeaderBar.Instance?.SetCurrentSetting(HudHeaderBar.SettingType.Alliance);

    public override void SetHeader()
    {
        string text = LanguageContext.GetScriptLanguageEntry(CreateRally, CreateRally) ?? CreateRally;
        if (!string.IsNullOrEmpty(text))
        {
            GetWindow()?.SetHeaderText(text.ToUpperInvariant(), true);
        }
    }

    private void Clear()
    {
        targetCity = null;
        targetPlayer = null;
        targetLocation = null;
        targetNode = null;
    }

    private void ShowTarget(string? name, int x, int y)
    {
        if (content?.targetLabel != null)
        {
            content.targetLabel.Text = (name ?? string.Empty) + " (" + RallyParts.Coords(x, y) + ")";
        }
    }
}
