/*
 * Lists the formation slots as rows and hands the chosen one to the naming popup, which does the
 * actual saving. Build makes the rows, Init must then give them their models and click handlers
 * for the march, and a click goes through OnLoadoutSelected. When the naming popup reports a save,
 * OnNamedSaved passes the slot on through LoadoutSaved and goes back.
 */
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Loadouts;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The slot choice for saving a march: every slot with its formation's name and power or marked free; a slot opens the naming popup.</summary>
public sealed class MarchLoadoutSavePopUpPanel : ZorvikContentPanel
{
    public const string ContentKey = "MarchLoadoutSavePopUpPanel";

    public static readonly Blueprint<MarchLoadoutSavePopUpPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    public List<SaveMarchButtonElement> buttonElements = [];

    private StagingMarch? stagingMarch;
    private SafeEventHandlerAction<int>? loadoutSavedHandler;

    /// <summary>Raised with the slot once the naming popup has saved into it.</summary>
    public event Action<int>? LoadoutSaved;

    public void Init(StagingMarch? march)
    {
        stagingMarch = march;
        for (int index = 0; index < buttonElements.Count; index++)
        {
            SaveMarchButtonElement row = buttonElements[index];
            row.Init(new MarchLoadoutButtonModel(index));
            // The lambda needs its own copy: a for loop shares one index variable, so after the
            // loop each row would pass buttonElements.Count, which is 4 with the rows Build makes.
            int slot = index;
            // Init may run again on the same rows; without clearing first, one tap would run the
            // handler once for each Init.
            row.button?.Button?.OnClick.RemoveAllListeners();
            row.button?.Button?.OnClick.AddListener(() => OnLoadoutSelected(slot));
            if (row.InUse() && row.button != null)
            {
                ButtonUtils.ChangeButtonType(row.button, ButtonType.Default);
            }
        }
    }

    public SaveMarchButtonElement? GetMarchButton(int index) => buttonElements.Find(row => row.GetIndex() == index);

    public void OnLoadoutSelected(int index)
    {
        if (WindowFactory.Instance?.GetMarchLoadoutSaveNamePopupWindow() is not { contentPanel: MarchLoadoutSaveNamePopUpPanel popup } result)
        {
            LogUtils.LogError("The formation naming popup is missing");
            return;
        }

        // A naming popup cancelled earlier left its subscription in force; it now serves the newly chosen slot.
        loadoutSavedHandler ??= new SafeEventHandlerAction<int>(handler => popup.LoadoutSaved += handler, handler => popup.LoadoutSaved -= handler, OnNamedSaved);
        // An index that no row answers to gives null here and is passed on as not in use.
        popup.Init(stagingMarch, index, GetMarchButton(index)?.InUse() == true);
        MarchLoadoutPanel.ShowPopup(result.window);
    }

    public override void SetHeader()
    {
        string text = MarchParts.Text(LoadoutNamePopUpPanel.HeaderText);
        if (!string.IsNullOrEmpty(text))
        {
            GetWindow()?.SetHeaderText(text.ToUpperInvariant(), true);
        }
    }

    public override void OnPanelWindowDeactivate()
    {
        base.OnPanelWindowDeactivate();
        // Ends a subscription still pending when the window is deactivated; the null lets the ??=
        // in OnLoadoutSelected make a new one next time.
        loadoutSavedHandler?.Cleanup();
        loadoutSavedHandler = null;
    }

    private void OnNamedSaved(int index)
    {
        // The field is emptied so that a later choice makes a new handler, and listeners hear of
        // the slot before this popup goes back.
        loadoutSavedHandler = null;
        LoadoutSaved?.Invoke(index);
        ActivityManager.Back(true);
    }

    private static MarchLoadoutSavePopUpPanel Build(SceneObject root)
    {
        RectTransform column = WindowParts.PaddedColumn(root, 24f, 12f);
        MarchLoadoutSavePopUpPanel panel = root.AddComponent<MarchLoadoutSavePopUpPanel>();
        for (int index = 0; index < MarchLoadoutPanel.SlotCount; index++)
        {
            SaveMarchButtonElement row = SaveMarchButtonElement.Blueprint.Instantiate(column.SceneObject);
            row.SceneObject.SetActive(true);
            panel.buttonElements.Add(row);
        }

        return panel;
    }
}
