/*
 * Builds and drives one row that pairs a source text with a go button. The blueprint lays out the
 * row and fills the element's widget fields; Init then stores the source and item, resets the
 * button and calls SetText, which writes the text and may hide the button again. The click
 * listener is attached in OnEnable and dropped in OnDestroy.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Sources;

/// <summary>One source of an item: how the item is earned there and, where it leads somewhere, a go button.</summary>
public partial class ItemSourceLocateElement : Component
{
    public static readonly Blueprint<ItemSourceLocateElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Item Source", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        row.Padding = new RectOffset(8, 8, 4, 4);
        ItemSourceLocateElement element = root.AddComponent<ItemSourceLocateElement>();
        RichLabel text = HudParts.Text<RichLabel>(rect, "Source Text", HudParts.Theme.TextSizes.SmallButton, TextAnchor.MiddleLeft, r => { });
        LayoutElement textSize = text.SceneObject.AddComponent<LayoutElement>();
        // The row does not force its children to expand, so this flexible width is what lets the
        // text take the space left beside the button.
        textSize.FlexibleWidth = 1f;
        textSize.MinHeight = 40f;
        element.sourceText = text;
        Button go = WindowParts.Button(rect, string.Empty, ButtonSkinType.Positive, ButtonScaleType.Small, "Go To Source Button");
        element.goToSourceButton = go;
        element.goToSourceButtonText = go.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        return element;
    });

    /// <summary>
    /// Keeps repeated enabling from adding the click listener again, which would run the handler
    /// several times per click.
    /// </summary>
    private bool bound;

    public RichLabel? sourceText;
    public Button? goToSourceButton;
    public Label? goToSourceButtonText;

    public string? sourceType { get; private set; }

    public string? targetSubtype { get; private set; }

    public string? itemSubtype { get; private set; }

    /// <summary>Shows the source of <paramref name="type"/> named <paramref name="target"/> for the item of <paramref name="item"/>.</summary>
    public void Init(string? type, string? target, string? item)
    {
        sourceType = type;
        targetSubtype = target;
        itemSubtype = item;
        // An earlier Init may have hidden the button, so it is shown again first. SetText must
        // come afterwards, as it decides whether the button stays.
        goToSourceButton?.SceneObject.SetActive(true);
        goToSourceButtonText.SafeSetText(Language(Keys.Go));
        SetText();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The blueprint adds this component before it creates the button, so an enable without a
        // button leaves bound false and a later one can still attach the listener.
        if (!bound && goToSourceButton != null)
        {
            bound = true;
            goToSourceButton.OnClick.AddListener(OnGoToSourceClick);
        }
    }

    protected override void OnDestroy()
    {
        // Clears every listener on the button, including any that other code has added.
        goToSourceButton?.OnClick.RemoveAllListeners();
        base.OnDestroy();
    }

    private void ShowGoButton(bool shown) => goToSourceButton?.SceneObject.SetActive(shown);
}
