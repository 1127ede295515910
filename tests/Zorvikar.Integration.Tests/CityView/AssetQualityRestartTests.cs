/*
 * Follows a change of interface quality through a complete restart of the program. The first load
 * is forced to low quality, and the server's request log is checked to show that the medium atlas
 * was not fetched. The graphics page then saves medium, the prompt is confirmed, and the test
 * steps through the second load, accepting the download consent if it appears. The stored setting,
 * the content manager and the request log must all agree at the end.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Client.Ui.Widgets.Scrolling;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, in its city with low interface content on a device that can show medium: choosing medium on
/// the graphics page and saving asks first, then restarts, and the loading fetches the server's required "MD" atlas.
/// </summary>
public sealed class AssetQualityRestartTests : IDisposable
{
    private readonly LoadingServer local = new("asset-quality");

    /// <summary>
    /// The rig is disposed at the end of the test by its using declaration, so the server outlives
    /// the program.
    /// </summary>
    public void Dispose()
    {
        local.Dispose();
    }

    [Fact]
    public void ANewInterfaceQualityIsConfirmedThenTheRestartFetchesItsAtlas()
    {
        // Set before the program starts, like the required atlas below, so that the first load
        // already sees both.
        AssetBundleUtils.ForceTiers(DeviceTier.High);
        local.Server.Content.RequiredAtlas = true;
        using var rig = local.Start();
        // The setting is lowered as soon as it can be reached, early in the load; waiting for the
        // city would let content be chosen at another quality first.
        rig.StepUntil(() => AssetBundleManager.Instance != null && SettingResourceUtils.GetIntSetting(GraphicsKeys.AssetQualityGui) != null, "the content manager");
        SettingResourceUtils.GetIntSetting(GraphicsKeys.AssetQualityGui)!.Apply((int)AssetQuality.Low);
        rig.StepUntil(
            () => rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned()
                && BaseHud.Instance?.FrontRightHUDMenu?.mainMenuButton?.button is { SceneObject.ActiveInHierarchy: true },
            "the city with its HUD, uncovered");
        string mdFile = local.Server.Content.Atlases.Single(atlas => atlas.Labels.Contains("MD")).FileName;
        // Without this baseline, a fetch during the first load could satisfy the final check and
        // the restart would prove nothing.
        Assert.DoesNotContain(local.Server.HttpRequests, request => request.Path.EndsWith(mdFile, StringComparison.Ordinal));

        SettingsGraphicsPanel page = OpenGraphics(rig);
        Pick(rig, page.assetQualityGuiElement!, 1);
        rig.Engine.Click(page.saveButton!);
        rig.StepUntil(() => rig.Find<NotificationWindow>() is { } prompt && rig.Engine.WhyNotClickable(prompt.Buttons[0]) == null, "the restart prompt");
        Assert.Contains("Interface asset quality", rig.Find<NotificationWindow>()!.MessageText!.Text);
        // Once it has slid in: a click mid-slide is let go where the button no longer is.
        rig.StepFrames(60);
        rig.Engine.Click(rig.Find<NotificationWindow>()!.Buttons[0]);

        // The first load has already left its own Complete in the list, so the last state alone
        // would end the wait at once. With 8 states so far, the wait needs a ninth or later one
        // that is Complete.
        int statesBefore = rig.States.Count;
        rig.StepUntil(() =>
        {
            // The consent panel may or may not come up during the load, so it is looked for on
            // each pass of the wait and accepted as soon as it can be clicked.
            if (rig.Find<AssetDownloadConsentPanel>() is { } consent && rig.Engine.WhyNotClickable(consent.Accept!) == null)
            {
                rig.Engine.Click(consent.Accept!);
            }

            return rig.States.Count > statesBefore && rig.States[^1] == Client.Core.Loading.LoadingState.Complete;
        }, "the restarted game's loading");

        // Read after the restart, so the choice must have survived it; the next line checks that
        // the new content manager really uses it.
        Assert.Equal((int)AssetQuality.Medium, SettingResourceUtils.GetIntSetting(GraphicsKeys.AssetQualityGui)!.GetValue());
        Assert.Equal(AssetQuality.Medium, AssetBundleManager.Instance!.GUIAssetQuality);
        Assert.Contains(local.Server.HttpRequests, request => request.Path.EndsWith(mdFile, StringComparison.Ordinal));
        Assert.Empty(rig.Log.Errors);
    }

    private static SettingsGraphicsPanel OpenGraphics(LoadingRig rig)
    {
        SettingsPanel panel = CitySettingsWindowTests.OpenSettings(rig);
        rig.Engine.Click(panel.tabsPanel!.flexibleTabContainer!.GetTab(SettingsPanelTabs.GraphicsTab)!.GetButton()!);
        rig.StepFrames(30);
        return panel.graphicsState!.PanelInstance!;
    }

    /// <summary>
    /// Chooses an entry by its zero-based place in the popup. The row is scrolled into view first,
    /// since a toggle outside the visible area cannot be clicked, and the frames after each step
    /// let the scroll, the popup and the choice take effect.
    /// </summary>
    private static void Pick(LoadingRig rig, SettingsDropdownElement row, int index)
    {
        ScrollViewFocusFunctions.FocusOnItem(row.SceneObject.GetComponentInParent<ScrollRect>()!, row.SceneObject.EnsureRectTransform());
        rig.StepFrames(2);
        rig.Engine.Click(row.dropdown!.toggle!);
        rig.StepFrames(2);
        rig.Engine.Click(row.dropdown.popup!.GetEntries()![index].toggle!);
        rig.StepFrames(2);
    }
}
