using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Elements;

/// <summary>An on/off row. It stores nothing: its page gives it the value and stores what it reports.</summary>
public class SettingsToggleElement : Component
{
    public static readonly Blueprint<SettingsToggleElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Settings Toggle", root => Build<SettingsToggleElement>(root));

    public Label? header { get; set; }

    public Label? description { get; set; }

    public Toggle? toggle { get; set; }

    /// <summary>Raised when the switch changes, by a tap or by a later <see cref="SetSelectedValue"/>.</summary>
    public event Action<bool>? ValueChanged;

    public void Init(bool isOn, string headerText)
    {
        Show(headerText, null);
        Bind(isOn);
    }

    public void Init(bool isOn, string headerText, string descriptionText)
    {
        Show(headerText, descriptionText);
        Bind(isOn);
    }

    public void SetSelectedValue(bool value)
    {
        if (toggle != null)
        {
            toggle.IsOn = value;
        }
    }

    public bool TryGetSelectedValue(bool defaultValue, out bool result)
    {
        result = toggle?.IsOn ?? defaultValue;
        return toggle != null;
    }

    public virtual void OnToggleClicked(bool isOn)
    {
        toggle?.SetIsOnWithoutNotify(isOn);
        ValueChanged?.Invoke(isOn);
    }

    protected static T Build<T>(SceneObject root)
        where T : SettingsToggleElement, new()
    {
        var row = SettingsRows.Row(root);
        var (headerLabel, descriptionLabel) = SettingsRows.Texts(row);
        SettingsToggleElement element = root.AddComponent<T>();
        element.header = headerLabel;
        element.description = descriptionLabel;
        element.BuildControls(row);
        element.toggle = SettingsRows.Switch(row);
        return (T)element;
    }

    /// <summary>What a subclass puts between the texts and the switch.</summary>
    protected virtual void BuildControls(Zorvikar.Engine.Ui.RectTransform row)
    {
    }

    private void Show(string headerText, string? descriptionText) => SettingsRows.ShowTexts(header, description, headerText, descriptionText);

    // Handing the row its value reports nothing, on a first Init or a later one; the handler is bound once.
    private void Bind(bool isOn)
    {
        if (toggle == null)
        {
            return;
        }

        toggle.SetIsOnWithoutNotify(isOn);
        toggle.OnValueChanged.RemoveListener(OnToggleClicked);
        toggle.OnValueChanged.AddListener(OnToggleClicked);
    }
}
