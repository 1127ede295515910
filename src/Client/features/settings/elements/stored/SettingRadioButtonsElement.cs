using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Settings.Elements.Stored;

/// <summary>A row of radio choices under a name and a description; it reports a new choice and stores nothing.</summary>
public class SettingRadioButtonsElement : Component
{
    public const float RowHeight = 218f;

    public static readonly Blueprint<SettingRadioButtonsElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Setting Radio Buttons",
        root => Build<SettingRadioButtonsElement>(root).Element);

    public Label? settingNameText { get; set; }

    public Label? settingDescriptionText { get; set; }

    public SettingRadioButtonContainer? radioButtonContainer { get; set; }

    /// <summary>The previous choice and the new one.</summary>
    public event Action<int, int>? ValueChanged;

    /// <summary>Names the row, then marks the choice as <see cref="Init(int)"/> does.</summary>
    public void Init(string settingName, int selectedIndex)
    {
        if (settingNameText != null)
        {
            settingNameText.Text = settingName;
        }

        Init(selectedIndex);
    }

    /// <summary>Marks the choice without sound and listens to the container once, however often it is called.</summary>
    public void Init(int selectedIndex)
    {
        if (radioButtonContainer == null)
        {
            return;
        }

        radioButtonContainer.Init(selectedIndex);
        radioButtonContainer.ValueChanged -= OnRadioButtonContainerValueChanged;
        radioButtonContainer.ValueChanged += OnRadioButtonContainerValueChanged;
    }

    public virtual void OnRadioButtonContainerValueChanged(int prev, int selected) => ValueChanged?.Invoke(prev, selected);

    public int SelectedToggleIndex(int defaultIndex) => radioButtonContainer?.SelectedIndex ?? defaultIndex;

    /// <summary>The row's node: its name and description above the choices, in a column of <see cref="RowHeight"/>.</summary>
    protected static (T Element, RectTransform Column, LayoutElement Size) Build<T>(SceneObject root)
        where T : SettingRadioButtonsElement, new()
    {
        RectTransform rect = root.EnsureRectTransform();
        RectTransform column = WindowParts.Column("Column", rect, 8f);
        column.Stretch();
        T element = root.AddComponent<T>();
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = RowHeight;
        var (name, description) = SettingsRows.Texts(column);
        element.settingNameText = name;
        element.settingDescriptionText = description;
        RectTransform radios = WindowParts.Row("Choices", column, alignment: TextAnchor.MiddleLeft);
        element.radioButtonContainer = radios.SceneObject.AddComponent<SettingRadioButtonContainer>();
        return (element, column, size);
    }
}
