using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Settings.Elements;

/// <summary>
/// Holds a radio list's buttons, each standing for its position in the list, and the current choice. A choice outside
/// the buttons (a container without any, say) ignores every press.
/// </summary>
public class SettingRadioButtonContainer : Component
{
    private readonly List<SettingRadioButtonElement> buttonElements = [];

    public IReadOnlyList<SettingRadioButtonElement> ButtonElements => buttonElements;

    public int SelectedIndex { get; private set; }

    /// <summary>Raised on a press that changes the choice, with the previous and the new one.</summary>
    public event Action<int, int>? ValueChanged;

    /// <summary>Marks the button of that index alone, without sound, and makes it the choice.</summary>
    public void Init(int index)
    {
        UpdateSelectedButton(index, false);
        SelectedIndex = index;
    }

    /// <summary>As <see cref="Init"/>, raising nothing; false when nothing changed or the current choice lies outside the buttons.</summary>
    public bool SetSelected(int index)
    {
        if (SelectedIndex >= buttonElements.Count)
        {
            return false;
        }

        UpdateSelectedButton(index, false);
        bool changed = SelectedIndex != index;
        SelectedIndex = index;
        return changed;
    }

    /// <summary>Adds a button at the end; a press on it chooses it.</summary>
    public void AddDot(SettingRadioButtonElement element)
    {
        element.button?.OnClick.AddListener(() => UpdateSelected(element));
        buttonElements.Add(element);
    }

    public void UpdateSelected(SettingRadioButtonElement element)
    {
        if (SelectedIndex >= buttonElements.Count)
        {
            return;
        }

        int previous = SelectedIndex;
        UpdateSelectedButton(element.Index, true);
        SelectedIndex = element.Index;
        if (previous != SelectedIndex)
        {
            ValueChanged?.Invoke(previous, SelectedIndex);
        }
    }

    public void UpdateSelectedButton(int selectedIndex, bool playSound)
    {
        for (int i = 0; i < buttonElements.Count; i++)
        {
            buttonElements[i].SetSelected(i == selectedIndex, playSound);
        }
    }
}
