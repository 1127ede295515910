using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>What one setting puts in the shared setting popup: its body, when Save may be pressed and what Save sends.</summary>
public interface IAllianceSettingPopupContents
{
    string HeaderText { get; }

    string ConfirmButtonText { get; }

    bool IsSaveEnabled { get; }

    /// <summary>Raised when <see cref="IsSaveEnabled"/> may have changed.</summary>
    event Action? OnStateChanged;

    /// <summary>Builds the body under <paramref name="transform"/> and adds its nodes to <paramref name="spawnedContents"/>.</summary>
    void SpawnContents(IPanelContext? context, FlexibleUIButton? saveButton, RectTransform transform, List<SceneObject> spawnedContents);

    void OnSaveClick();

    /// <summary>The popup is being hidden.</summary>
    void Cleanup();
}
