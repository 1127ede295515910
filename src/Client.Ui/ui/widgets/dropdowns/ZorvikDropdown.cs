using System.Numerics;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets.Dropdowns;

/// <summary>
/// The game's dropdown (or drop-up): a toggle button showing the picked option, and a list that opens while the
/// toggle is on, with its rows made anew at every opening. Picking a row, or a touch that ends outside both the list
/// and the button, closes it.
/// </summary>
/// <remarks>
/// Picking B while A is picked reports (A, false) and then (B, true): turning B on turns A off first, and that is
/// reported as it happens. Listeners look at the state they are given.
/// </remarks>
public partial class ZorvikDropdown : ZorvikContentSubComponent
{
    public EventToggle? toggle;
    public TextGraphic? selectedText;
    public Image? selectedImage;
    public DropdownPopup? popup;
    public SceneObject[] placeholders = [];
    public Blueprint? entryBlueprint;
    private readonly DropdownModelList optionModels = new();

    /// <summary>Raised with a row's index, its option and its new state whenever a row's toggle changes.</summary>
    public event Action<int, DropdownModel, bool>? ToggleChanged;

    public DropdownModelList OptionModels => optionModels;

    /// <summary>Gives the dropdown its context and options (appended: callers refilling it call <see cref="Clear"/> first); -1 selects none.</summary>
    public void Init(IPanelContext? context, IEnumerable<DropdownModel>? models, int startingIndex)
    {
        SetContext(context);
        if (popup is not null)
        {
            popup.SetContext(context);
            popup.entryBlueprint = entryBlueprint;
            popup.SelectedIndex = startingIndex;
        }

        if (models is not null)
        {
            optionModels.Models.AddRange(models);
        }

        if (popup is not null)
        {
            popup.AssetLoadingComplete += OnPopupLoaded;
            popup.TryConfirmLoadingComplete();
        }
    }

    public void SetSelected(int index) => popup?.SetSelected(index);

    public void Clear()
    {
        popup?.Clear();
        ClearModels();
    }

    public void ClearModels() => optionModels.Models.Clear();

    /// <summary>The list's row of that index; none, with an error, when there is no such row.</summary>
    public DropdownEntry? GetEntryFromIndex(int index)
    {
        if (popup is null)
        {
            LogUtils.LogError("Popup was null");
            return null;
        }

        if (popup.GetEntries() is not { Count: > 0 } entries)
        {
            LogUtils.LogError("Popup had no entries");
            return null;
        }

        foreach (var entry in entries)
        {
            if (entry.Index == index)
            {
                return entry;
            }
        }

        LogUtils.LogError("No dropdown entry exists with index: [" + index + "]");
        return null;
    }

    /// <summary>The placeholders while nothing is picked or there are no options, else the picked option's text and image.</summary>
    public void SetupButtonDisplay()
    {
        bool showSelection = popup is { SelectedIndex: >= 0 } && optionModels.Models.Count > 0;
        foreach (var placeholder in placeholders)
        {
            placeholder.SetActive(!showSelection);
        }

        selectedText?.SceneObject.SetActive(showSelection);
        selectedImage?.SceneObject.SetActive(showSelection);
    }

    protected override void Awake()
    {
        base.Awake();
        toggle?.onValueChanged.AddListener(OnToggle);
        if (popup is not null)
        {
            popup.ToggleChanged += OnPopupToggleChanged;
            popup.OutsideClick += OnPopupOutsideClick;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetupButtonDisplay();
    }

    protected override void OnDestroy()
    {
        toggle?.onValueChanged.RemoveListener(OnToggle);
        if (popup is not null)
        {
            popup.ToggleChanged -= OnPopupToggleChanged;
            popup.OutsideClick -= OnPopupOutsideClick;
            popup.AssetLoadingComplete -= OnPopupLoaded;
        }

        base.OnDestroy();
    }

    private void OnPopupLoaded()
    {
        if (popup is not null)
        {
            popup.AssetLoadingComplete -= OnPopupLoaded;
        }

        SetupButtonDisplay();
    }

    private void OnToggle(bool isOn)
    {
        SetPopupState(isOn);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
    }

    private void SetPopupState(bool isOn)
    {
        if (popup is null)
        {
            return;
        }

        if (isOn)
        {
            PopulateEntryDisplay();
        }

        popup.SceneObject.SetActive(isOn);
    }

    private void PopulateEntryDisplay()
    {
        popup!.Clear();
        foreach (var model in optionModels.Models)
        {
            popup.Add(model);
        }
    }

    // A tap on the dropdown's own button is left to its toggle, which closes the list itself.
    private void OnPopupOutsideClick()
    {
        Vector2 mouse = Input.MousePosition;
        if (EngineUIUtils.CheckOutsideBounds(SceneObject.EnsureRectTransform(), new Vector2(mouse.X, Screen.Height - mouse.Y)))
        {
            toggle?.Set(false, true);
        }
    }

    private void OnPopupToggleChanged(DropdownEntry row, bool isOn)
    {
        if (row.Model is not { } model)
        {
            return;
        }

        UpdateSelectedText(model);
        DropdownImages.Show(this, selectedImage, model);
        SetupButtonDisplay();
        SetPopupState(false);
        toggle?.Set(false, true);
        ToggleChanged?.Invoke(row.Index, model, isOn);
    }

    private void UpdateSelectedText(DropdownModel model)
    {
        if (selectedText is null)
        {
            return;
        }

        bool hasName = !string.IsNullOrEmpty(model.displayName);
        if (hasName)
        {
            selectedText.Text = model.displayName!;
        }

        selectedText.Enabled = hasName;
    }
}
