/*
 * Shows one kind of item source as a header that opens and closes a list of rows. The blueprint
 * builds the header button, title, arrow and an indented column for the rows, and wires them to
 * the element's fields. Init collapses the group, writes the title from the kind and the count,
 * and replaces the rows with one ItemSourceLocateElement per source. Clicks on the header reach
 * SetExpanded, which keeps the flag, the rows and the arrow in step.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Sources;

/// <summary>One kind of source of an item: a title with the count, and the sources under it once expanded.</summary>
public class ItemSourceGroupElement : ZorvikContentSubComponent
{
    public const string NoSubtypes = "Item source group existed but had no valid source subtypes!";

    /// <summary>The title key of each kind of source, counting its sources.</summary>
    public static readonly IReadOnlyDictionary<string, string> CounterKeys = new Dictionary<string, string>
    {
        [ItemSourceTypes.BattleChapterMission] = "expedition_counter",
        [ItemSourceTypes.BattlePass] = "battle_pass_counter",
        [ItemSourceTypes.Challenge] = "challenge_counter",
        [ItemSourceTypes.Location] = "location_counter",
        [ItemSourceTypes.Objective] = "objectives_counter",
        [ItemSourceTypes.Purchase] = "bundles_counter",
        [ItemSourceTypes.Structure] = "structure_upgrade_rewards_counter",
        [ItemSourceTypes.SupplyShop] = "supply_shop_counter",
        [ItemSourceTypes.Trial] = "daily_task_counter",
    };

    /// <summary>
    /// Init and SetExpanded depend on the fields assigned in here. They tolerate a missing one by
    /// skipping that part, so a forgotten assignment shows up as an absent title or list, not as an
    /// exception.
    /// </summary>
    public static readonly Blueprint<ItemSourceGroupElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Item Source Group", root =>
    {
        root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 4f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        ItemSourceGroupElement element = root.AddComponent<ItemSourceGroupElement>();

        RectTransform header = UiObjects.Create("Expand Button", root.EnsureRectTransform(), r => { });
        header.SceneObject.AddComponent<LayoutElement>().MinHeight = 48f;
        Image face = header.SceneObject.AddComponent<Image>();
        face.Color = HudParts.Theme.Palette.Backdrop;
        Button expand = header.SceneObject.AddComponent<Button>();
        expand.TargetGraphic = face;
        element.expandButton = expand;
        element.titleText = HudParts.Text(header, "Title Text", HudParts.Theme.TextSizes.Body, TextAnchor.MiddleLeft, r => r.Stretch(16f, 0f, 56f, 0f));
        // The arrow's box is 40 wide and centred 28 in from the right edge, so it covers 8 to 48;
        // the title's inset of 56 keeps long text clear of it.
        Label arrow = HudParts.Text(header, "Expand Arrow", HudParts.Theme.TextSizes.Body, TextAnchor.MiddleCenter,
            r => r.Centre(new Vector2(1f, 0.5f), new Vector2(40f, 40f), new Vector2(-28f, 0f)));
        arrow.Text = "<";
        element.expandButtonArrow = arrow.RectTransform;

        // The rows have a parent of their own, beside the header, so that collapsing can switch
        // them all off at once while the header stays clickable.
        RectTransform rows = UiObjects.Create("Item Sources", root.EnsureRectTransform(), r => { });
        VerticalLayoutGroup rowColumn = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        rowColumn.Spacing = 4f;
        rowColumn.Padding = new RectOffset(16, 0, 0, 0);
        rowColumn.ChildControlWidth = rowColumn.ChildControlHeight = true;
        rowColumn.ChildForceExpandWidth = true;
        rowColumn.ChildForceExpandHeight = false;
        element.itemSourceTransform = rows;
        element.itemSourceComponentBlueprint = ItemSourceLocateElement.Blueprint;
        return element;
    });

    /// <summary>
    /// The rows made by the latest Init, kept so that the next Init can destroy them.
    /// </summary>
    private readonly List<ItemSourceLocateElement> itemSourceComponents = [];

    public Button? expandButton;
    public RectTransform? expandButtonArrow;
    public Label? titleText;
    public RectTransform? itemSourceTransform;
    public Blueprint<ItemSourceLocateElement>? itemSourceComponentBlueprint;

    public ItemSourceGroup itemSourceGroup { get; private set; }

    public string? itemSubtype { get; private set; }

    public bool expanded { get; private set; }

    public IReadOnlyList<ItemSourceLocateElement> sourceElements => itemSourceComponents;

    /// <summary>Shows the group collapsed, titled with its kind and count, a row per source.</summary>
    public void Init(IPanelContext? panelContext, ItemSourceGroup group, string? item)
    {
        SetContext(panelContext);
        itemSourceGroup = group;
        itemSubtype = item;
        // Collapses before any early return below, so an element that is reused for another group
        // always starts closed.
        SetExpanded(false);
        // Only a null list counts as an error. An empty one carries on and gives a title with a
        // count of 0 and no rows.
        if (group.sourceSubtypes == null)
        {
            LogUtils.LogError(NoSubtypes);
            return;
        }

        int count = group.sourceSubtypes.Count;
        // For a Trial group with 3 sources, the key is "daily_task_counter" and its entry is
        // formatted with 3. If the entry is missing, the key itself becomes the title.
        if (group.type is { } type && CounterKeys.TryGetValue(type, out string? key))
        {
            titleText.SafeSetText(StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(key, key), count));
        }
        else
        {
            LogUtils.LogError("Unhandled Item Source Type: [" + group.type + "]");
            // An unmapped kind is still shown, by its raw name: a type "foo" with 2 sources reads
            // "foo: 2". Adding the kind to CounterKeys gives it a proper title.
            titleText.SafeSetText(group.type + ": " + count);
        }

        // The old rows must be destroyed before the list is cleared, since the list is what this
        // class uses to find them.
        foreach (ItemSourceLocateElement old in itemSourceComponents)
        {
            Destroy(old.SceneObject);
        }

        itemSourceComponents.Clear();
        // Without a template or a parent for the rows, the group keeps its title and count but
        // lists nothing.
        if (itemSourceComponentBlueprint == null || itemSourceTransform == null)
        {
            return;
        }

        foreach (string source in group.sourceSubtypes)
        {
            ItemSourceLocateElement row = itemSourceComponentBlueprint.Instantiate(itemSourceTransform.SceneObject);
            row.SceneObject.SetActive(true);
            // The row gets the group's kind along with its own source, because its go button
            // chooses the destination by kind. Rows follow the order of sourceSubtypes, and a
            // repeated subtype gets a row each time.
            row.Init(group.type, source, item);
            itemSourceComponents.Add(row);
        }
    }

    public void OnExpandClick() => SetExpanded(!expanded);

    protected override void OnEnable()
    {
        base.OnEnable();
        // Paired with the removal in OnDisable. If listeners piled up over repeated enabling, one
        // click would toggle the group twice and appear to do nothing.
        expandButton?.OnClick.AddListener(OnExpandClick);
    }

    protected override void OnDisable()
    {
        expandButton?.OnClick.RemoveListener(OnExpandClick);
        base.OnDisable();
    }

    /// <summary>
    /// The single place that changes the expanded state; setting the flag or the rows' visibility
    /// elsewhere would let the arrow and the list disagree.
    /// </summary>
    private void SetExpanded(bool value)
    {
        expanded = value;
        itemSourceTransform?.SceneObject.SetActive(value);
        if (expandButtonArrow != null)
        {
            // The rotation is absolute, not added to the current one: a quarter turn when open and
            // none when closed, so repeated calls with the same value change nothing.
            expandButtonArrow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value ? -MathF.PI / 2f : 0f);
        }
    }
}
