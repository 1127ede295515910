/*
 * Fills the choice popup with buttons and moves the check mark between them. The caller runs Init
 * with the setting's name and a callback, then SpawnButton for each entry. A tap arrives at
 * Selected through the button's Clicked event, and Selected passes the button's index to the
 * callback. The buttons list ties these steps together, since a button's place in it is the index
 * reported, and OnDisable empties it.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Settings.Popup;

/// <summary>
/// The choice popup's content: one button per choice, the chosen one checked. A tap checks its button alone and
/// reports its index; the popup stays open, and closing it destroys the buttons, made anew at the next opening.
/// </summary>
public class SettingsPopupPanel : ZorvikContentPanel
{
    public const string header = "set_setting_popup_header";

    public Blueprint<SettingsPopupButtonComponent>? buttonBlueprint { get; set; }

    public RectTransform? contentTransform { get; set; }

    public string? settingName { get; private set; }

    public List<SettingsPopupButtonComponent> buttons { get; } = [];

    private Action<int>? onValueChanged;

    public void Init(string? name, Action<int>? valueChanged)
    {
        settingName = name;
        onValueChanged = valueChanged;
        SetHeader();
    }

    public override void SetHeader()
    {
        if (settingName != null)
        {
            string text = StringUtils.SafeFormat(LanguageContext.GetScriptText(header, "Set {0}"), settingName);
            // Upper-cased after formatting, so the name changes too: "Set {0}" with "Graphics"
            // gives "SET GRAPHICS".
            GetWindow()?.SetHeaderText(text.ToUpperInvariant(), false);
        }
    }

    public void SpawnButton(ISettingPopupEntry entry, bool isSelected)
    {
        if (buttonBlueprint == null || contentTransform == null)
        {
            return;
        }

        SettingsPopupButtonComponent button = buttonBlueprint.Instantiate(contentTransform.SceneObject);
        button.SceneObject.SetActive(true);
        if (button.title != null)
        {
            button.title.Text = entry.GetDisplayString();
        }

        button.Clicked += Selected;
        button.Init(isSelected, entry.IsSupported());
        // Unsupported entries are added as well, so the indexes follow the order of the
        // SpawnButton calls.
        buttons.Add(button);
    }

    public virtual void OnAllButtonsSpawned()
    {
    }

    public void Selected(SettingsPopupButtonComponent clicked)
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i] == clicked)
            {
                buttons[i].UpdateSelected(true);
                // The callback runs inside the loop. If it disables the panel, OnDisable clears
                // the list and the index test ends the loop, where a foreach would throw.
                onValueChanged?.Invoke(i);
            }
            else
            {
                buttons[i].UpdateSelected(false);
            }
        }
    }

    protected override void OnDisable()
    {
        foreach (SettingsPopupButtonComponent button in buttons)
        {
            button.Clicked -= Selected;
            EngineObject.Destroy(button.SceneObject);
        }

        buttons.Clear();
        base.OnDisable();
    }
}
