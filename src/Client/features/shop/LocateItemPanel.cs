/*
 * Shows either a scrolling list of the places an item comes from or a single message saying why
 * there is no list. The blueprint builds both views and wires them to the panel's fields. Init
 * takes an item's subtype, sets the header, asks CanShowItemSources whether the list may appear,
 * and then fetches the source groups and creates one element per group. Init can be called again
 * on the same panel, because it removes the elements of the previous call before adding new ones.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Shop.Sources;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The item locator's content: where an item the player lacks can be obtained, a group per kind of source.</summary>
public class LocateItemPanel : ZorvikContentPanel, ILocateItemContent
{
    public const string ContentKey = "LocateItemPanel";
    public const string HeaderKey = "locate_item_header";
    public const string NamedHeaderKey = "locate_item_name_header";
    public const string UnknownKey = "location_unknown";
    public const string TutorialKey = "progress_further_in_tutorial";

    // While one of these first-time tutorials is next, the sources would lead away from it.
    private static readonly string[] HidingTutorials = ["zorvik_tutorial_training_troops", "zorvik_tutorial_capture_comms_tower"];

    public static readonly Blueprint<LocateItemPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch(16f, 16f, 16f, 16f);
        LocateItemPanel panel = root.AddComponent<LocateItemPanel>();

        RectTransform view = UiObjects.Create("Item Source Container", rect, r => r.Stretch());
        // A clear face over the whole view, so that the wheel scrolls the list over the gaps between groups as well.
        view.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        // The viewport clips the taller content to the visible area, while the scroll component
        // sits on the view around it.
        RectTransform viewport = UiObjects.Create("Viewport", view, r => r.Stretch());
        viewport.SceneObject.AddComponent<RectMask2D>();
        // Anchored across the top edge with its pivot at the top centre, so the list keeps its top
        // in place and grows downwards as the fitter adds height.
        RectTransform content = UiObjects.Create("Item Sources", viewport, r => r.WithAnchors(new Vector2(0f, 1f), Vector2.One).WithPivot(new Vector2(0.5f, 1f)).WithSize(0f, 0f).WithPosition(Vector2.Zero));
        VerticalLayoutGroup column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        ScrollRect scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        // The outer view is what Init shows or hides, so the whole scroll area goes with it; the
        // groups themselves are placed under the inner content.
        panel.itemSourceContainer = view.SceneObject;
        panel.itemSourceTransform = content;

        Label none = HudParts.Text(rect, "No Item Source Text", HudParts.Theme.TextSizes.Body, TextAnchor.MiddleCenter, r => r.Stretch(24f, 24f, 24f, 24f),
            HudParts.Theme.Palette.MutedInk);
        panel.noItemSourceContainer = none.SceneObject;
        panel.noItemSourceText = none;
        // Hidden until Init finds a reason to show a message.
        none.SceneObject.SetActive(false);
        panel.itemSourceGroupComponentBlueprint = ItemSourceGroupElement.Blueprint;
        return panel;
    });

    /// <summary>
    /// The elements now on show, kept so that ClearGroups can destroy them before the next list is
    /// built.
    /// </summary>
    private readonly List<ItemSourceGroupElement> itemSourceGroupComponents = [];

    public Blueprint<ItemSourceGroupElement>? itemSourceGroupComponentBlueprint;
    public RectTransform? itemSourceTransform;
    public SceneObject? itemSourceContainer;
    public SceneObject? noItemSourceContainer;
    public Label? noItemSourceText;

    /// <summary>
    /// Set by Init before it calls SetHeader, which looks up the item by this value.
    /// </summary>
    public string? itemSubtype { get; private set; }

    public IReadOnlyList<ItemSourceGroup> itemSourceGroups { get; private set; } = [];

    public IReadOnlyList<ItemSourceGroupElement> groupElements => itemSourceGroupComponents;

    public void Init(Item item) => Init(item.Subtype);

    /// <summary>Lists where the item of <paramref name="subtype"/> can be obtained.</summary>
    public virtual void Init(string? subtype)
    {
        itemSubtype = subtype;
        SetHeader();
        // Emptied before the tutorial check, so that a call ending in a message does not leave the
        // groups of an earlier item exposed.
        itemSourceGroups = [];
        // Null means the list is shown; otherwise this holds the language key of the text that
        // takes its place.
        string? message = null;
        if (!CanShowItemSources())
        {
            message = TutorialKey;
        }
        else
        {
            itemSourceGroups = SharedItemUtils.GetItemSourceGroups(subtype);
            if (itemSourceGroups.Count == 0)
            {
                message = UnknownKey;
            }
        }

        // Done ahead of the early return below, so old elements go away whether a list or a
        // message follows.
        ClearGroups();
        // The two containers get opposite states from the one message value, so the list and the
        // text do not appear together.
        itemSourceContainer?.SetActive(message == null);
        noItemSourceContainer?.SetActive(message != null);
        if (message != null)
        {
            // The key doubles as the default text, so a missing translation shows the key.
            noItemSourceText.SafeSetText(LanguageContext.GetScriptLanguageEntry(message, message));
            return;
        }

        if (itemSourceGroupComponentBlueprint == null || itemSourceTransform == null)
        {
            return;
        }

        foreach (ItemSourceGroup group in itemSourceGroups)
        {
            ItemSourceGroupElement element = itemSourceGroupComponentBlueprint.Instantiate(itemSourceTransform.SceneObject);
            element.SceneObject.SetActive(true);
            // The element receives the subtype along with its group, since the group is passed on
            // exactly as the lookup returned it.
            element.Init(Context, group, subtype);
            itemSourceGroupComponents.Add(element);
        }
    }

    /// <summary>False while the player is between first-time tutorials and the next one is troop training or the comms tower.</summary>
    public static bool CanShowItemSources()
    {
        // With no tutorial state, or with the player still on rails, the list is allowed without
        // looking at what comes next.
        if (CurrentTutorial.Get() is not { } tutorials || !tutorials.IsOffRails())
        {
            return true;
        }

        // Off rails, only the two listed tutorials block the list:
        // "zorvik_tutorial_training_troops" as the next one gives false, while another subtype or
        // none at all gives true.
        return tutorials.NextFTUETutorialSubtype is not { } next || !HidingTutorials.Contains(next);
    }

    /// <summary>
    /// Names the item when its mold is found, using the subtype if the name has no server
    /// translation, and otherwise uses the general header. An empty result leaves the window's
    /// present header alone.
    /// </summary>
    public override void SetHeader()
    {
        string? text = MoldManager.Get()?.GetMold<ItemMold>(itemSubtype) is { } item
            ? StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(NamedHeaderKey, "{0}"), LanguageContext.GetServerLanguageEntry(item.name) ?? item.subtype)
            : LanguageContext.GetScriptLanguageEntry(HeaderKey, HeaderKey);
        if (!string.IsNullOrEmpty(text))
        {
            zorvikWindow?.SetHeaderText(text, false);
        }
    }

    private void ClearGroups()
    {
        foreach (ItemSourceGroupElement element in itemSourceGroupComponents)
        {
            Destroy(element.SceneObject);
        }

        // The references must go together with the objects, or the next call would destroy the
        // same elements a second time.
        itemSourceGroupComponents.Clear();
    }
}
