/*
 * Ties a setting row to its scrolling choice popup and taps the popup's buttons. The constructor
 * gives the row three entries with index 1 chosen, passes the row's OnSelectedValueChanged to the
 * popup as its callback, and spawns one button per entry. A tap thus travels from button to popup
 * to row, which updates its index and raises ValueChanged, counted in changes. Tests compare that
 * count with the row's index and the buttons' checked state.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Settings.Popup;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Settings.Popup;

/// <summary>The choice popup on a canvas, tapped through the engine's input, reporting to the row that opened it.</summary>
public sealed class SettingsPopupTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();
    private readonly SettingPopupElement row;
    private readonly SettingsScrollPanel popup;
    private int changes;

    public SettingsPopupTests()
    {
        GameClient.SetManager(manager);
        TestCanvasScene.Show(process.Engine, manager);
        var layer = CoreCanvasScene.Get()!.GetCanvasChildTransform()!;
        row = new SceneObject("Row").AddComponent<SettingPopupElement>();
        row.Init(1, [new SettingPopupEntry("Low", true, 0), new SettingPopupEntry("Medium", true, 1), new SettingPopupEntry("Ultra", false, 2)]);
        // Attached after the row's first Init, so the count starts from zero with "Medium" chosen.
        row.ValueChanged += () => changes++;
        popup = SettingsScrollPanel.Blueprint.Instantiate(layer.SceneObject);
        popup.SceneObject.SetActive(true);
        popup.Init("Quality", row.OnSelectedValueChanged);
        // Buttons are spawned in the order of orderedValues, so popup.buttons[i] belongs to entry
        // i; the tests rely on this.
        for (int i = 0; i < row.orderedValues!.Count; i++)
        {
            popup.SpawnButton(row.orderedValues[i], i == row.selectedIndex);
        }

        process.Engine.Step();
    }

    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    /// <summary>
    /// The third entry was made with false as its second argument. Its toggle is not interactable,
    /// so the click throws, and neither index nor count moves.
    /// </summary>
    [Fact]
    public void AnUnsupportedEntryIsGreyAndCannotBeTaken()
    {
        SettingsPopupButtonComponent ultra = popup.buttons[2];

        Assert.Equal(ColorDefines.MinorOrDisabledColor, ultra.title!.Color);
        Assert.Equal(128, (int)MathF.Round(ultra.title.Color.R * 255f));
        Assert.False(ultra.selected!.Interactable);
        Assert.Throws<UiTestException>(() => process.Engine.Click(ultra.selected));
        Assert.Equal(1, row.selectedIndex);
        Assert.Equal(0, changes);
    }

    /// <summary>
    /// Tapping the chosen entry must not count as a change. Tapping "Low" moves the index from 1 to
    /// 0 with a single report and unchecks "Medium".
    /// </summary>
    [Fact]
    public void TheChosenEntryAgainReportsNothingAndAnotherIsReportedOnceAndCheckedAlone()
    {
        process.Engine.Click(popup.buttons[1].selected!);
        Assert.Equal(0, changes);

        process.Engine.Click(popup.buttons[0].selected!);

        Assert.Equal(1, changes);
        Assert.Equal(0, row.selectedIndex);
        Assert.Equal([true, false, false], popup.buttons.Select(b => b.selected!.IsOn));
        Assert.True(row.TryGetSelectedValue(-1, out int value));
        Assert.Equal(0, value);
        // Entry values are integers, so a request for a string fails and returns the default.
        Assert.False(row.TryGetSelectedValue("none", out string text));
        Assert.Equal("none", text);
    }

    [Fact]
    public void ClosingThePopupDestroysItsButtons()
    {
        // The list is copied first because closing empties popup.buttons, which would leave
        // nothing to check for destruction.
        var spawned = popup.buttons.ToList();

        popup.SceneObject.SetActive(false);
        process.Engine.Step();

        Assert.Empty(popup.buttons);
        Assert.All(spawned, button => Assert.True(button.SceneObject.IsDestroyed));
    }

    /// <summary>
    /// The row starts with index 1 and "Ultra" as its third entry. Both -1 and 3, the first index
    /// past three entries, make Init reject the whole call: the third entry is still "Ultra", not
    /// "C", so the new entries were not taken either.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void ARowGivenAnIndexOutsideItsEntriesKeepsWhatItHad(int index)
    {
        row.Init(index, [new SettingPopupEntry("A", true), new SettingPopupEntry("B", true), new SettingPopupEntry("C", true)]);

        Assert.Equal(1, row.selectedIndex);
        Assert.Equal("Ultra", row.orderedValues![2].GetDisplayString());
    }
}
