using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings;

/// <summary>The game menu's panel inside the main menu window: the window shows and hides it with itself.</summary>
public class MainMenuPanel : Component
{
    public const string SettingsTag = "main_menu_settings";
    public static readonly Vector2 EntriesOffset = new(48f, -160f);

    /// <summary>Whether the panel is shown.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The entry that opens the settings window on its general page.</summary>
    public Button? settingsButton { get; private set; }

    /// <summary>Makes the panel on <paramref name="rect"/> with its column of entries at the top left.</summary>
    public static MainMenuPanel Build(RectTransform rect)
    {
        MainMenuPanel panel = rect.SceneObject.AddComponent<MainMenuPanel>();
        RectTransform entries = UiObjects.Create("Entries", rect, r => r.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), EntriesOffset, EntriesOffset));
        entries.Pivot = new Vector2(0f, 1f);
        VerticalLayoutGroup column = entries.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        ContentSizeFitter fitter = entries.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        panel.settingsButton = WindowParts.Button(entries, LanguageContext.GetScriptText(SettingsTag, "Settings"), ButtonSkinType.Primary, name: "Settings");
        panel.settingsButton.OnClick.AddListener(panel.OnSettingsButtonClicked);
        return panel;
    }

    public virtual void Open(bool animate)
    {
        SceneObject.SetActive(true);
        IsOpen = true;
    }

    public virtual void Close(bool animate)
    {
        SceneObject.SetActive(false);
        IsOpen = false;
    }

    /// <summary>The settings window on its general page, shown without animation; the menu closes as the window opens.</summary>
    public void OnSettingsButtonClicked()
    {
        if (WindowFactory.Instance?.GetSettingsWindow() is not { } made || made.contentPanel is not SettingsPanel panel)
        {
            return;
        }

        panel.ShowGeneralSettings();
        ActivityManager.Show(made.window, false);
    }
}
