/*
 * Fills a scrolling list with one row per ability of a carrier. Init stores the panel context and
 * hands over to UpdateContent, which can be called again for another carrier without a new Init.
 * Each update destroys the old rows before it checks its input, so a null carrier or an empty
 * ability list leaves an empty page. Rows come from abilityComponentReference, are filled through
 * their own Init, and are kept in abilityComponents so that the next update can remove them.
 */
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Overview;

/// <summary>The abilities page: the basic attack first, then the others in the carrier's order.</summary>
public sealed class CarrierAbilitiesTabContent : AbstractCarrierTabContent
{
    public static readonly Blueprint<CarrierAbilitiesTabContent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier Abilities Tab Content", root =>
    {
        RectTransform rect = CarrierTabParts.Page(root);
        CarrierAbilitiesTabContent page = root.AddComponent<CarrierAbilitiesTabContent>();
        // A carrier of four abilities holds more lines than the page: the list scrolls in it.
        ScrollRect scroll = StockWidgets.ScrollView(rect, 0f, "Abilities Scroll View", new Color(0f, 0f, 0f, 0f), UiTheme.Default.ScrollbarStyle());
        // The scroll view takes the space left on the page, so a long list scrolls inside it
        // rather than pushing the page taller.
        LayoutElement scrollSize = scroll.SceneObject.AddComponent<LayoutElement>();
        scrollSize.FlexibleHeight = 1f;
        scrollSize.FlexibleWidth = 1f;
        RectTransform list = scroll.Content!;
        VerticalLayoutGroup column = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12f;
        // The 24 units on the right keep the rows' text away from that edge of the scrolled
        // content.
        column.Padding = new RectOffset(0, 24, 0, 0);
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        // The list grows to the summed height of its rows; without this the scroll view would have
        // no content height to scroll through.
        list.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        list.SceneObject.Name = "Abilities";
        page.abilityListTransform = list;
        page.abilityComponentReference = AbilityTabDescriptionComponent.Blueprint;
        return page;
    });

    public Button? infoButton;
    public RectTransform? abilityListTransform;
    public Blueprint<AbilityTabDescriptionComponent>? abilityComponentReference;

    public List<AbilityTabDescriptionComponent> abilityComponents { get; } = [];

    public override void Init(IPanelContext? panelContext, Carrier? carrier)
    {
        SetContext(panelContext);
        UpdateContent(carrier);
    }

    public override void UpdateContent(Carrier? carrier)
    {
        assignedCarrier = carrier;
        // Only the scene objects are destroyed here; the list itself is emptied afterwards, so the
        // indices stay valid during the loop.
        for (int i = abilityComponents.Count - 1; i >= 0; i--)
        {
            Destroy(abilityComponents[i].SceneObject);
        }

        abilityComponents.Clear();
        // The old rows are already gone at this point, so leaving here shows an empty list and not
        // the previous carrier's abilities.
        if (carrier == null || abilityComponentReference == null || abilityListTransform == null)
        {
            return;
        }

        // The pattern fails for a null list and for one with no entries, so both are logged and
        // end the update.
        if (carrier.GetCurrentAbilities() is not { Count: > 0 } abilities)
        {
            LogUtils.LogError("Carrier Ability list retrieved for carrier was null");
            return;
        }

        foreach (CarrierAbility ability in InShownOrder(abilities))
        {
            AbilityTabDescriptionComponent row = abilityComponentReference.Instantiate(abilityListTransform.SceneObject);
            row.SceneObject.SetActive(true);
            // The row gets this page's context, which is why Init has to run before the first
            // UpdateContent.
            row.Init(Context, ability);
            abilityComponents.Add(row);
        }
    }

    /// <summary>The first basic attack leads; the rest keep their order.</summary>
    public static List<CarrierAbility> InShownOrder(IReadOnlyList<CarrierAbility> abilities)
    {
        // Works on a copy, so the carrier's own ability list is not reordered.
        var ordered = new List<CarrierAbility>(abilities);
        int basic = ordered.FindIndex(ability => AbilityUtils.IsBasicAttack(ability.Subtype));
        // FindIndex gives -1 when there is no basic attack and 0 when it already leads; both need
        // no move. For [A, Basic, B] it gives 1, and the result is [Basic, A, B].
        if (basic > 0)
        {
            CarrierAbility attack = ordered[basic];
            ordered.RemoveAt(basic);
            ordered.Insert(0, attack);
        }

        return ordered;
    }

    /// <summary>
    /// The info button is switched off as the page wakes, and nothing in this class turns it on
    /// again.
    /// </summary>
    protected override void Awake() => infoButton?.SceneObject.SetActive(false);
}
