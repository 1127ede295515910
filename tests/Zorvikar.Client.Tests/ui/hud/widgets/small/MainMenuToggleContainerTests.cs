using System.Numerics;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Small;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Small;

// The heads-up display and the window stack are process-wide.
[Collection(FrameworkGlobalsCollection.Name)]
public sealed class MainMenuToggleContainerTests : IDisposable
{
    private readonly GameWindowRig rig = new();
    private readonly MainMenuToggleContainer strip;

    public MainMenuToggleContainerTests()
    {
        rig.Factory.SetContentBlueprint("CarrierListPanel", StandIn<CarrierListPanel>("CarrierListPanel"));
        rig.Factory.SetContentBlueprint("ExpeditionChapterSelectPanel", StandIn<ExpeditionChapterSelectPanel>("ExpeditionChapterSelectPanel"));
        strip = MainMenuToggleContainer.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        strip.SceneObject.EnsureRectTransform().AnchoredPosition = new Vector2(0f, 200f);
        strip.SceneObject.SetActive(true);
        rig.Engine.Step();
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheArrowSlidesTheStripOutAndBack()
    {
        float open = MainMenuToggleContainer.ArrowWidth;

        rig.Engine.Click(strip.expandedUIToggle!);
        rig.Engine.StepFor(0.7);
        Assert.False(strip.expanded);
        Assert.Equal(open + MainMenuToggleContainer.StripSize.X, strip.expandedUI!.AnchoredPosition.X, 1);
        Assert.Equal(0f, strip.expandedUI.SceneObject.GetComponent<CanvasGroup>()!.Alpha, 2);

        rig.Engine.Click(strip.expandedUIToggle!);
        rig.Engine.StepFor(0.7);

        Assert.True(strip.expanded);
        Assert.Equal((open, open), (strip.expandedUI.AnchoredPosition.X, strip.background!.AnchoredPosition.X));
        Assert.Equal(strip.initialAlpha, strip.backgroundFade!.Color.A, 2);
    }

    [Fact]
    public void TheShortcutsOpenTheSquadAndTheCampaignOnItsFirstTab()
    {
        rig.Engine.Click(strip.squadButton!);
        rig.Engine.Step();
        ZorvikWindow squad = rig.Factory.GetCarrierListWindow()!;
        Assert.True(squad.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, ((CarrierListPanel)squad.GetContentPanel()!).initCount);

        ActivityManager.Close(false);
        rig.Engine.StepFor(1.0);
        rig.Engine.Click(strip.campaignButton!);
        rig.Engine.Step();

        ZorvikWindow chapters = rig.Factory.GetExpeditionChapterSelectWindow()!;
        Assert.True(chapters.SceneObject.ActiveInHierarchy);
        Assert.Equal((int)ExpeditionTabType.Pellan, ((ExpeditionChapterSelectPanel)chapters.GetContentPanel()!).shownTab);
    }

    [Fact]
    public void TheMainMenuHoldsTheStripOpenAndTheArrowOffUntilItCloses()
    {
        strip.HideExpandedUI();
        rig.Engine.StepFor(0.7);

        strip.OnMainMenuOpening();
        rig.Engine.StepFor(0.7);
        Assert.True(strip.expanded);
        Assert.Equal(MainMenuToggleContainer.ArrowWidth, strip.expandedUI!.AnchoredPosition.X, 1);
        Assert.False(strip.expandedUIToggleScript!.button!.Interactable);
        Assert.Equal(0f, strip.expandedUIToggleScript.buttonImage!.Color.A, 2);

        strip.OnMainMenuClosing();
        rig.Engine.StepFor(0.7);

        Assert.True(strip.expandedUIToggleScript.button.Interactable);
        Assert.Equal(1f, strip.expandedUIToggleScript.buttonImage.Color.A, 2);
    }

    private static Blueprint StandIn<T>(string name)
        where T : Component, new() => Blueprint.Create(name, root =>
    {
        root.EnsureRectTransform().Stretch();
        root.AddComponent<T>();
    });
}
