/*
 * Shows a palette as a grid of clickable chips and reports picks to whoever opened it. Init must
 * run for each opening: it stores the opener, the colours and both callbacks, then replaces the
 * chips of the previous palette. A click on a chip goes to Select, which reports the pick and
 * moves the mark; OK only hides the picker and tells the opener, since the pick has already been
 * reported. One picker can serve several colour buttons, with IsSameSource telling which of them
 * it is open for.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>The grid of a palette's colours opened from a colour button; a pick is reported at once, OK closes it.</summary>
public sealed class ColourPickerPanel : Component
{
    public static readonly Blueprint<ColourPickerPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Colour Picker", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12f;
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        root.AddComponent<Image>().Color = UiTheme.Default.Palette.Frame;
        ColourPickerPanel picker = root.AddComponent<ColourPickerPanel>();
        RectTransform grid = UiObjects.Create("Colours", rect);
        GridLayoutGroup layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new System.Numerics.Vector2(AllianceEmblemCreateElement.Size, AllianceEmblemCreateElement.Size);
        layout.Spacing = new System.Numerics.Vector2(8f, 8f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        // Six chips to a row, so a palette of 14 colours fills two rows and puts two chips in a
        // third.
        layout.ConstraintCount = 6;
        picker.colourElementTransform = grid;
        picker.colourElementBlueprint = AllianceEmblemCreateElement.Blueprint;
        picker.okButton = WindowParts.Button(rect, LanguageContext.GetScriptText("ok_text", "OK"), ButtonSkinType.Primary, ButtonScaleType.Small, "OK Button");
        return picker;
    });

    public Blueprint<AllianceEmblemCreateElement>? colourElementBlueprint { get; set; }

    public RectTransform? colourElementTransform { get; set; }

    public Button? okButton { get; set; }

    /// <summary>
    /// Kept in palette order, so an entry's position here equals its id and its index in colours.
    /// </summary>
    public List<AllianceEmblemCreateElement> spawnedElements { get; } = [];

    /// <summary>The colour button that opened the picker.</summary>
    public object? source { get; private set; }

    /// <summary>
    /// The very array given to Init, not a copy; Select hands it to the callback so that entry.id
    /// can be looked up in it.
    /// </summary>
    public Color[] colours { get; private set; } = [];

    public AllianceEmblemCreateElement? currentlySelected { get; private set; }

    private Action<AllianceEmblemCreateElement, Color[]>? colourSelectCallback;
    private Action? colourConfirmCallback;

    public void Init(object? opener, Color[] shown, Action<AllianceEmblemCreateElement, Color[]>? onSelect, Action? onConfirm, int selectedIndex)
    {
        source = opener;
        colours = shown;
        colourSelectCallback = onSelect;
        colourConfirmCallback = onConfirm;
        // Reset before the old chips go, so that Select can't later try to unmark a destroyed one.
        currentlySelected = null;
        foreach (AllianceEmblemCreateElement old in spawnedElements)
        {
            // Hidden before it is destroyed, so the old chip is out of sight whenever the
            // destruction takes effect.
            old.SceneObject.SetActive(false);
            EngineObject.Destroy(old.SceneObject);
        }

        spawnedElements.Clear();
        if (colourElementBlueprint == null || colourElementTransform == null)
        {
            return;
        }

        for (int i = 0; i < shown.Length; i++)
        {
            // Declared inside the loop so that each click listener captures its own entry.
            // Capturing i instead would give all of them the final count.
            AllianceEmblemCreateElement entry = colourElementBlueprint.Instantiate(colourElementTransform.SceneObject);
            entry.SceneObject.SetActive(true);
            entry.id = i;
            entry.ShowColour(shown[i]);

            entry.button?.OnClick.AddListener(() => Select(entry));
            // With selectedIndex 2 only the third chip is marked and remembered. An index outside
            // the palette, such as −1, marks none and leaves currentlySelected null.
            entry.SetSelected(i == selectedIndex);
            if (i == selectedIndex)
            {
                currentlySelected = entry;
            }

            spawnedElements.Add(entry);
        }
    }

    /// <summary>
    /// Compares by identity, so two openers that are merely equal don't match.
    /// </summary>
    public bool IsSameSource(object? other) => ReferenceEquals(source, other);

    public void Select(AllianceEmblemCreateElement entry)
    {
        // The opener is told before the mark moves, so during the callback currentlySelected is
        // still the previous pick.
        colourSelectCallback?.Invoke(entry, colours);
        // Unmarking comes before marking, so clicking the chip that is already chosen leaves it
        // marked.
        currentlySelected?.SetSelected(false);
        entry.SetSelected(true);
        currentlySelected = entry;
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
    }

    public void OK()
    {
        // Hidden before the callback runs, so the opener finds the picker already closed.
        SceneObject.SetActive(false);
        colourConfirmCallback?.Invoke();
    }

    protected override void Awake() => okButton?.OnClick.AddListener(OK);
}
