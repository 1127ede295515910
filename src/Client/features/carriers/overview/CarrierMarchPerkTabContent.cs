/*
 * Lists the stats of a carrier's current rank as rows, showing a group of stats through its first
 * member. Init stores the panel context and passes on to UpdateContent, which removes the former
 * rows, groups the stats and spawns a row for each one to show. The spawned rows are kept in
 * marchBuffComponents, which the next update relies on to clear the page.
 */
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Carriers.Overview;

/// <summary>The march-perk page: one row per stat of the carrier's rank, a stat group taking one row.</summary>
public sealed class CarrierMarchPerkTabContent : AbstractCarrierTabContent
{
    public static readonly Blueprint<CarrierMarchPerkTabContent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier March Perk Tab Content", root =>
    {
        RectTransform rect = CarrierTabParts.Page(root);
        CarrierMarchPerkTabContent page = root.AddComponent<CarrierMarchPerkTabContent>();
        page.perkListTransform = CarrierTabParts.List(rect, "March Perks");
        page.marchPerkComponentReference = MarchBuffDescriptionComponent.Blueprint;
        return page;
    });

    public RectTransform? perkListTransform;
    public Blueprint<MarchBuffDescriptionComponent>? marchPerkComponentReference;

    public List<MarchBuffDescriptionComponent> marchBuffComponents { get; } = [];

    public override void Init(IPanelContext? panelContext, Carrier? carrier)
    {
        SetContext(panelContext);
        UpdateContent(carrier);
    }

    public override void UpdateContent(Carrier? carrier)
    {
        assignedCarrier = carrier;
        // Rows are removed before the input is checked, so a carrier without a rank or stats ends
        // with an empty page.
        for (int i = marchBuffComponents.Count - 1; i >= 0; i--)
        {
            Destroy(marchBuffComponents[i].SceneObject);
        }

        marchBuffComponents.Clear();
        // A missing carrier, rank or stat list all come out as null through the chained ?. and
        // stop the update without a log entry.
        if (carrier?.GetCurrentRank()?.GetStats() is not { } stats || marchPerkComponentReference == null || perkListTransform == null)
        {
            return;
        }

        OrganisedStats organised = StatGroupUtils.GatherAndGroupStats(stats);
        // Ungrouped stats come first, then the first stat of each group; empty groups are filtered
        // out because stats[0] would throw on them. Two ungrouped stats with groups of three and
        // none give three rows.
        IEnumerable<Stat> shown = organised.ungrouped.Concat(organised.groups.Where(group => group.stats.Count > 0).Select(group => group.stats[0]));
        foreach (Stat stat in shown)
        {
            MarchBuffDescriptionComponent row = marchPerkComponentReference.Instantiate(perkListTransform.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(Context, stat);
            marchBuffComponents.Add(row);
        }
    }
}
