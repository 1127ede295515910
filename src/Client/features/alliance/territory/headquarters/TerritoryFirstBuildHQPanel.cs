using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Territory.Headquarters;

/// <summary>What building the headquarters brings, as bullet lines, and the members the alliance has against those a node needs.</summary>
public sealed class TerritoryFirstBuildHQPanel : Component
{
    public const string territoryStrengthBenefit = "territory_strength_benefit";
    public const string territoryBuffBenefit = "territory_buff_benefit";
    public const string territoryPointsBenefit = "territory_points_benefit";
    public const string BulletPrefix = "<indent=2%>•<indent=5%>";

    public static readonly Blueprint<TerritoryFirstBuildHQPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("First Build HQ Panel", root =>
    {
        RectTransform rect = HQParts.RootColumn(root, 8f);
        TerritoryFirstBuildHQPanel panel = root.AddComponent<TerritoryFirstBuildHQPanel>();
        // The members the alliance has against those a node needs: a bare "0/20" said nothing of what it counted.
        RectTransform members = WindowParts.Row("Members", rect, 12f, TextAnchor.MiddleLeft);
        HQParts.Line("Member Caption", members, 0f, title: true).Text = AllianceTerritoryDefines.Text(AllianceTerritoryDefines.MembersCaption);
        panel.memberCountText = HQParts.Line("Member Count", members, title: true);
        panel.benifitsText = WindowParts.RichMessage(rect, string.Empty, TextAnchor.UpperLeft, "Benefits");
        return panel;
    });

    public Label? memberCountText { get; private set; }

    public RichLabel? benifitsText { get; private set; }

    /// <summary>The three benefits, one bullet line each, with no break after the last.</summary>
    public static string BenefitsText() =>
        string.Join("<br>", new[] { territoryStrengthBenefit, territoryBuffBenefit, territoryPointsBenefit }.Select(key => BulletPrefix + HQParts.Text(key)));

    /// <summary>The alliance's member count over the members a territory node needs, e.g. 14/20.</summary>
    public void Init(AllianceRecord? alliance)
    {
        if (memberCountText != null)
        {
            memberCountText.Text = (alliance?.NetworkMemberCount ?? 0).ToString(System.Globalization.CultureInfo.CurrentCulture) + "/"
                + SharedAllianceUtils.GetTerritoryNodeMembers().ToString(System.Globalization.CultureInfo.CurrentCulture);
        }
    }

    protected override void Start()
    {
        if (benifitsText != null)
        {
            benifitsText.Text = BenefitsText();
        }
    }
}
