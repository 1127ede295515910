using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Features.Alliance.Settings;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Alliance.Settings;

/// <summary>The emblem editor opened from the information page: its colour picker, its symbols, and what saving sends.</summary>
public sealed class AllianceEmblemEditorTests : IDisposable
{
    private readonly AllianceWindowRig rig = new();

    public AllianceEmblemEditorTests() => rig.UseEmblemData();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ASymbolThenABannerColourAreKeptAndSavingSendsThemOnTheFirstBanner()
    {
        rig.Alliance.Icon = new EmblemData(2, 3, 17, 5).Combine();
        AllianceEmblemSymbolPanel editor = OpenEditor();

        rig.Engine.Click(editor.symbols[9].button!);
        rig.Engine.Click(editor.emblemDisplayPanel!.bannerColourButton!.editButton!);
        rig.Engine.Click(editor.colourPickerPanel!.spawnedElements[7].button!);
        Assert.Equal(new EmblemData(2, 7, 9, 5), editor.emblemDisplayPanel.emblemElement!.shown);
        rig.Engine.Click(editor.saveButton!);
        rig.Engine.StepFrames(3);

        var edit = Assert.Single(rig.Queued, command => command.Command == "/alliance/edit");
        Assert.Equal("setting=1&setting_value=" + new EmblemData(0, 7, 9, 5).Combine(), edit.Params);
        Assert.IsNotType<AllianceCreateEmblemPanel>(ActivityUtils.GetActivePanel());
    }

    [Fact]
    public void TheSameColourButtonOpensThenClosesThePickerAndTheOtherRefillsItForItself()
    {
        AllianceEmblemSymbolPanel editor = OpenEditor();
        EmblemEditColourButton banner = editor.emblemDisplayPanel!.bannerColourButton!, symbol = editor.emblemDisplayPanel.symbolColourButton!;
        ColourPickerPanel picker = editor.colourPickerPanel!;

        rig.Engine.Click(banner.editButton!);
        Assert.Equal((true, true), (picker.SceneObject.ActiveSelf, banner.selected));
        rig.Engine.Click(symbol.editButton!);
        Assert.Equal((true, false, true), (picker.IsSameSource(symbol), banner.selected, symbol.selected));
        rig.Engine.Click(symbol.editButton!);

        Assert.Equal((false, false), (picker.SceneObject.ActiveSelf, symbol.selected));
        Assert.Equal(12, picker.spawnedElements.Count);
    }

    // Each colour the editor shows, on its two buttons, in the picker and on the banner page, is the colour chip in
    // exactly that colour, never a plain square that a white or pale colour would leave looking like a picture missing.
    [Fact]
    public void EveryColourTheEditorShowsIsAChipOfExactlyThatColour()
    {
        // The chips load from the game's generated atlases.
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        SteppedFrameActionQueue.Create();
        AssetSystem.For(rig.Engine.Engine);
        rig.Alliance.Icon = new EmblemData(2, 3, 17, 5).Combine();
        AllianceEmblemSymbolPanel editor = OpenEditor();
        EmblemDisplayPanel display = editor.emblemDisplayPanel!;
        rig.Engine.Click(display.symbolColourButton!.editButton!);
        ColourPickerPanel picker = editor.colourPickerPanel!;
        AssertChips(
        [
            (display.bannerColourButton!.colourImage!, AllianceEmblemUtils.GetMoldColour(AllianceEmblemUtils.BannerPalette, 3)),
            (display.symbolColourButton.colourImage!, AllianceEmblemUtils.GetMoldColour(AllianceEmblemUtils.SymbolPalette, 5)),
            .. picker.spawnedElements.Select(entry => (entry.iconImage!, picker.colours[entry.id])),
        ]);

        AllianceEmblemBannerPanel bannerPage = ShowBannerPage(editor.tabContainer!);
        AssertChips([.. bannerPage.bannerColours.Select(entry => (entry.iconImage!, AllianceEmblemUtils.GetMoldColour(AllianceEmblemUtils.BannerPalette, entry.id)))]);
    }

    [Theory]
    [InlineData(0, 3, 17, 5, 0, 3, 17, 5)]
    [InlineData(0, 3, 24, 5, 0, 3, 0, 5)]
    [InlineData(9, 12, 23, 300, 0, 0, 23, 0)]
    [InlineData(-1, 11, -2, 11, 0, 11, 0, 11)]
    public void APartOutsideWhatTheServerOffersIsSentAsZero(int bannerIcon, int bannerColour, int symbolIcon, int symbolColour,
        int sentBanner, int sentBannerColour, int sentSymbol, int sentSymbolColour) =>
        Assert.Equal(new EmblemData(sentBanner, sentBannerColour, sentSymbol, sentSymbolColour),
            AllianceEmblemBounds.Clamp(new EmblemData(bannerIcon, bannerColour, symbolIcon, symbolColour)));

    [Fact]
    public void AColourBeyondThePaletteDrawsWhite() =>
        Assert.Equal(Color.White, AllianceEmblemUtils.GetMoldColour(AllianceEmblemUtils.BannerPalette, 200));

    [Fact]
    public void TheBannerPageHandsOnTheChosenShapeAndColourWithTheSymbolHalfAsItWas()
    {
        AllianceEmblemSymbolPanel symbolPage = OpenEditor();
        AllianceEmblemBannerPanel page = AllianceEmblemBannerPanel.Blueprint.Instantiate(symbolPage.SceneObject.Parent!);
        symbolPage.SceneObject.SetActive(false);
        page.SceneObject.SetActive(true);
        Assert.Throws<NullReferenceException>(() => page.Init(symbolPage.Context, new EmblemData(2, 3, 17, 5), null));
        EmblemData? saved = null;
        page.Init(symbolPage.Context, new EmblemData(2, 3, 17, 5), (_, emblem) => saved = emblem);
        rig.Engine.StepFrames(2);
        Assert.Equal((2, 3), (page.banners.FindIndex(entry => entry.IsSelected), page.bannerColours.FindIndex(entry => entry.IsSelected)));

        rig.Engine.Click(page.banners[6].button!);
        rig.Engine.Click(page.bannerColours[7].button!);
        Assert.Equal(new EmblemData(6, 7, 17, 5), page.emblemElement!.shown);
        rig.Engine.Click(page.saveButton!);
        rig.Engine.StepFrames(3);

        Assert.Equal(new EmblemData(6, 7, 17, 5), saved);
        Assert.Equal(1, page.banners.Count(entry => entry.IsSelected));
        Assert.IsNotType<AllianceCreateEmblemPanel>(ActivityUtils.GetActivePanel());
    }

    [Fact]
    public void TheBannerTabCarriesTheChosenSymbolOverAndTheBannerPageSavesItsColourOnTheFirstBanner()
    {
        rig.Alliance.Icon = new EmblemData(2, 3, 17, 5).Combine();
        AllianceEmblemSymbolPanel symbolPage = OpenEditor();
        Assert.Equal((TabState.EnabledUnselected, TabState.EnabledSelected), (symbolPage.tabContainer!.bannerButton!.tabState, symbolPage.tabContainer.symbolButton!.tabState));

        rig.Engine.Click(symbolPage.symbols[9].button!);
        AllianceEmblemBannerPanel page = ShowBannerPage(symbolPage.tabContainer);
        Assert.Equal((TabState.EnabledSelected, TabState.EnabledUnselected), (page.tabContainer!.bannerButton!.tabState, page.tabContainer.symbolButton!.tabState));
        Assert.Equal(new EmblemData(2, 3, 9, 5), page.emblemElement!.shown);
        Assert.Equal((2, 3), (EmblemChoices.GetSelectedId(page.banners), EmblemChoices.GetSelectedId(page.bannerColours)));

        rig.Engine.Click(page.banners[6].button!);
        rig.Engine.Click(page.bannerColours[7].button!);
        rig.Engine.Click(page.saveButton!);
        rig.Engine.StepFrames(3);

        var edit = Assert.Single(rig.Queued, command => command.Command == "/alliance/edit");
        Assert.Equal("setting=1&setting_value=" + new EmblemData(0, 7, 9, 5).Combine(), edit.Params);
        Assert.IsNotType<AllianceCreateEmblemPanel>(ActivityUtils.GetActivePanel());
    }

    [Fact]
    public void TheSymbolTabReturnsToTheSymbolPageWithTheBannerColourChosen()
    {
        rig.Alliance.Icon = new EmblemData(0, 3, 17, 5).Combine();
        AllianceEmblemSymbolPanel symbolPage = OpenEditor();
        AllianceEmblemBannerPanel bannerPage = ShowBannerPage(symbolPage.tabContainer!);
        rig.Engine.Click(bannerPage.bannerColours[10].button!);

        AllianceEmblemSymbolPanel back = ShowSymbolPage(bannerPage.tabContainer!);

        Assert.Equal(new EmblemData(0, 10, 17, 5), back.emblemData);
        Assert.Equal(AllianceEmblemUtils.GetMoldColour(AllianceEmblemUtils.BannerPalette, 10), back.emblemDisplayPanel!.bannerColourButton!.colourImage!.Color);
        Assert.Equal(17, EmblemChoices.GetSelectedId(back.symbols));
        rig.Engine.Click(back.saveButton!);
        rig.Engine.StepFrames(3);
        Assert.Equal("setting=1&setting_value=" + new EmblemData(0, 10, 17, 5).Combine(), Assert.Single(rig.Queued, command => command.Command == "/alliance/edit").Params);
    }

    private void AssertChips((Image Image, Color Colour)[] swatches)
    {
        Assert.NotEmpty(swatches);
        Assert.True(rig.Engine.StepUntil(() => swatches.All(swatch => swatch.Image is { Sprite: not null, Enabled: true }), maxFrames: 60), "every colour chip loaded");
        Assert.All(swatches, swatch =>
        {
            Assert.Equal((MarkSprites.Chip, true), (swatch.Image.Sprite?.Name, swatch.Image.Enabled));
            Assert.Equal(swatch.Colour, swatch.Image.Color);
        });
    }

    private AllianceEmblemBannerPanel ShowBannerPage(AllianceCreateEmblemTabs tabs) =>
        Switch(tabs.bannerButton!, editor => editor.bannerState!.panel, page => page.saveButton!);

    private AllianceEmblemSymbolPanel ShowSymbolPage(AllianceCreateEmblemTabs tabs) =>
        Switch(tabs.symbolButton!, editor => editor.symbolState!.panel, page => page.saveButton!);

    /// <summary>Clicks a tab of the editor and steps until the page it names is shown and takes clicks.</summary>
    private T Switch<T>(FlexibleUITab tab, Func<AllianceCreateEmblemPanel, T?> page, Func<T, Button> save)
        where T : Component
    {
        rig.Engine.Click(tab.Button!);
        var editor = (AllianceCreateEmblemPanel)ActivityUtils.GetActivePanel()!;
        Assert.True(rig.Engine.StepUntil(() => page(editor) is { SceneObject.ActiveInHierarchy: true } shown && rig.Engine.WhyNotClickable(save(shown)) == null), "the emblem editor's page with a clickable Save");
        return page(editor)!;
    }

    private AllianceEmblemSymbolPanel OpenEditor()
    {
        rig.Container.SetMembers([rig.Player]);
        AllianceInformationPanel page = rig.OpenByHud().allianceInformationState!.PageInstance!;
        rig.Engine.Click(page.editEmblemButton!);
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceCreateEmblemPanel { symbolState.panel.SceneObject.ActiveInHierarchy: true }), "the emblem editor on its symbol page");

        // The popup slides in before it takes clicks.
        rig.Engine.StepFor(1.0);
        return ((AllianceCreateEmblemPanel)ActivityUtils.GetActivePanel()!).symbolState!.panel!;
    }
}
