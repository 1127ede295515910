/*
 * Runs the symbol page, with emblemData as the one record of what has been chosen. Each choice
 * replaces that value first and then passes it, or the clicked entry, to the preview, so Save and
 * the tabs can hand it on without reading the lists. One colour picker serves both the banner and
 * the symbol colour, and the button that opened it decides which part a pick changes. Init must
 * run before the page is used, as it brings the emblem, the callback and the symbol entries.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>
/// The emblem editor's symbol page: a preview with the banner and symbol colour buttons, the colour picker they open, the
/// symbols to choose from, a random emblem and Save, which hands the emblem to the opener and closes the editor.
/// </summary>
public sealed partial class AllianceEmblemSymbolPanel : ZorvikContentSubComponent, IEmblemDataHandler
{
    public const string randomButtonTranslation = "emblem_random_button";
    public const string MissingCallback = "Must supply a callback for onEmblemCreatedCallback";

    public EmblemDisplayPanel? emblemDisplayPanel { get; set; }

    public ColourPickerPanel? colourPickerPanel { get; set; }

    public Button? randomButton { get; set; }

    public Button? saveButton { get; set; }

    public Blueprint<AllianceEmblemCreateElement>? emblemElementCreateBlueprint { get; set; }

    public RectTransform? symbolContainerTransform { get; set; }

    public AllianceCreateEmblemTabs? tabContainer { get; set; }

    public List<AllianceEmblemCreateElement> symbols { get; } = [];

    /// <summary>The emblem being edited.</summary>
    public EmblemData emblemData { get; private set; }

    private EmblemCreatedCallback? onEmblemCreated;

    public EmblemData EmblemData => emblemData;

    public void Init(IPanelContext? panelContext, EmblemData emblem, EmblemCreatedCallback? callback)
    {
        // The callback is checked before anything else changes. The exception type matters: the
        // page's state catches only NullReferenceException, so another type would escape it.
        onEmblemCreated = callback ?? throw new NullReferenceException(MissingCallback);
        SetContext(panelContext);
        emblemData = emblem;
        emblemDisplayPanel?.Init(panelContext, emblem);
        ResetColourPicker();
        // The entries must exist before ShowEmblemState can mark the one in use.
        CreateSymbols();
        ShowEmblemState();
        // The tabs ignore clicks until they have a handler; from here on they read the current
        // emblem and callback from this page.
        tabContainer?.Init(this);
    }

    public EmblemCreatedCallback? GetEmblemCallback() => onEmblemCreated;

    /// <summary>
    /// A missing palette gives an empty array instead of null.
    /// </summary>
    public Color[] GetBannerColours() => [.. AllianceEmblemUtils.GetMoldColours(AllianceEmblemUtils.BannerPalette) ?? []];

    public Color[] GetSymbolColours() => [.. AllianceEmblemUtils.GetMoldColours(AllianceEmblemUtils.SymbolPalette) ?? []];

    public void OnBannerColourButtonClick() =>
        ToggleColourPicker(emblemDisplayPanel?.bannerColourButton, emblemDisplayPanel?.symbolColourButton, GetBannerColours(), OnBannerColourSelected, emblemData.bannerColour);

    public void OnSymbolColourButtonClick() =>
        ToggleColourPicker(emblemDisplayPanel?.symbolColourButton, emblemDisplayPanel?.bannerColourButton, GetSymbolColours(), OnSymbolColourSelected, emblemData.symbolColour);

    /// <summary>A symbol chosen from the list (which has already moved its mark): the emblem and the preview take it.</summary>
    public void OnSymbolClick(AllianceEmblemCreateElement entry)
    {
        // Only the symbol changes; the banner and both colours carry over.
        emblemData = emblemData with { symbolIcon = entry.id };
        emblemDisplayPanel?.OnSymbolClick(entry);
    }

    public void Random()
    {
        // All four parts may change, so the preview, the symbol mark and both colour buttons are
        // refreshed.
        emblemData = AllianceEmblemUtils.GetRandomEmblem();
        emblemDisplayPanel?.SetEmblem(emblemData);
        ShowEmblemState();
    }

    /// <summary>Hands the emblem to the opener, then closes the editor.</summary>
    public void Save()
    {
        // The opener gets the emblem before the editor starts to close.
        onEmblemCreated?.Invoke(this, emblemData);
        ActivityManager.Back(true);
    }

    protected override void Awake()
    {
        saveButton?.OnClick.AddListener(Save);
        randomButton?.OnClick.AddListener(Random);
        emblemDisplayPanel?.bannerColourButton?.editButton?.OnClick.AddListener(OnBannerColourButtonClick);
        emblemDisplayPanel?.symbolColourButton?.editButton?.OnClick.AddListener(OnSymbolColourButtonClick);
    }

    private void OnBannerColourSelected(AllianceEmblemCreateElement entry, Color[] colours)
    {
        // The id is an index into the array the picker was given: picking entry 2 stores
        // bannerColour 2 and paints the button with colours[2].
        emblemData = emblemData with { bannerColour = entry.id };
        emblemDisplayPanel?.bannerColourButton?.SetColour(colours[entry.id]);
        emblemDisplayPanel?.SetEmblem(emblemData);
    }

    private void OnSymbolColourSelected(AllianceEmblemCreateElement entry, Color[] colours)
    {
        emblemData = emblemData with { symbolColour = entry.id };
        emblemDisplayPanel?.symbolColourButton?.SetColour(colours[entry.id]);
        emblemDisplayPanel?.SetEmblem(emblemData);
    }

    private void ToggleColourPicker(EmblemEditColourButton? button, EmblemEditColourButton? other, Color[] colours,
        Action<AllianceEmblemCreateElement, Color[]> onSelect, int selectedIndex)
    {
        if (colourPickerPanel == null || button == null)
        {
            return;
        }

        // A second click on the button that opened the picker closes it. Clicking Banner opens it,
        // Symbol then switches it to the symbol colours, and Symbol again hides it. The active
        // check is needed because a hidden picker may still have this button as its source, and
        // must then reopen.
        if (colourPickerPanel.SceneObject.ActiveSelf && colourPickerPanel.IsSameSource(button))
        {
            colourPickerPanel.SceneObject.SetActive(false);
            button.SetSelected(false);
            return;
        }

        // The picker is filled before it is shown, so it does not appear with the previous
        // button's colours.
        colourPickerPanel.Init(button, colours, onSelect, ResetColourPicker, selectedIndex);
        colourPickerPanel.SceneObject.SetActive(true);
        button.SetSelected(true);
        other?.SetSelected(false);
    }

    private void ResetColourPicker()
    {
        colourPickerPanel?.SceneObject.SetActive(false);
        emblemDisplayPanel?.bannerColourButton?.SetSelected(false);
        emblemDisplayPanel?.symbolColourButton?.SetSelected(false);
    }

    private void CreateSymbols() =>
        EmblemChoices.CreateElements(AllianceEmblemUtils.GetModularSymbolIcons(), emblemElementCreateBlueprint, symbolContainerTransform,
            entry =>
            {
                if (entry.iconImage != null)
                {
                    SpriteResourceUtils.LoadAllianceEmblemSymbolSprite(this, entry.id, entry.iconImage, AssetTrackers);
                }
            },
            OnSymbolClick, symbols);

    private void ShowEmblemState()
    {
        // Refreshes the marks and button colours only; the emblem itself is drawn by the callers.
        EmblemChoices.InitSelectedState(symbols, emblemData.symbolIcon);

        emblemDisplayPanel?.bannerColourButton?.SetColour(AllianceEmblemUtils.GetMoldColour(AllianceEmblemUtils.BannerPalette, emblemData.bannerColour));
        emblemDisplayPanel?.symbolColourButton?.SetColour(AllianceEmblemUtils.GetMoldColour(AllianceEmblemUtils.SymbolPalette, emblemData.symbolColour));
    }
}
