using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Elements;

/// <summary>
/// One button of a radio list: its label and a check mark shown while it is the choice. The chosen button takes no
/// press, so pressing the current choice changes nothing; a button that is not selectable never takes one.
/// </summary>
public class SettingRadioButtonElement : Component
{
    /// <summary>Its width in a row of choices; a column of them stretches it.</summary>
    public const float Width = 240f;

    public static readonly Blueprint<SettingRadioButtonElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Setting Radio Button", root =>
    {
        SettingRadioButtonElement element = root.AddComponent<SettingRadioButtonElement>();
        (element.button, element.dotText, element.checkmarkImage) = SettingsRows.MarkedButton(root);
        LayoutElement size = root.GetComponent<LayoutElement>()!;
        size.MinWidth = size.PreferredWidth = Width;
        return element;
    });

    public Button? button { get; set; }

    public Image? checkmarkImage { get; set; }

    public Label? dotText { get; set; }

    public bool isSelectable { get; private set; }

    public bool isSelected { get; private set; }

    /// <summary>The value the button stands for: its position in its container.</summary>
    public int Index { get; private set; }

    public void Init(int index, bool selected, bool selectable, string labelString)
    {
        if (dotText != null)
        {
            dotText.Text = labelString;
        }

        Init(index, selected, selectable);
    }

    public void Init(int index, bool selected, bool selectable)
    {
        Index = index;
        isSelectable = selectable;
        SetSelected(selected, false);
    }

    public void SetSelected(bool selected, bool playSound)
    {
        bool becameSelected = selected && !isSelected;
        isSelected = selected;
        checkmarkImage?.SceneObject.SetActive(selected);
        if (button != null)
        {
            button.Interactable = isSelectable && !selected;
        }

        if (becameSelected && playSound && SceneObject.ActiveInHierarchy)
        {
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonRadioToggle();
        }
    }
}
