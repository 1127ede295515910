using Zorvikar.Client.Features.Alliance.Settings;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Alliance.Settings;

/// <summary>The emblem editor opened from the information page: its colour picker, its symbols, and what saving sends.</summary>
[Collection(ModelTestCollection.Name)]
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

    private AllianceEmblemSymbolPanel OpenEditor()
    {
        rig.Container.SetMembers([rig.Player]);
        AllianceInformationPanel page = rig.OpenByHud().allianceInformationState!.PageInstance!;
        rig.Engine.Click(page.editEmblemButton!);
        rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceCreateEmblemPanel { symbolState.panel.SceneObject.ActiveInHierarchy: true });

        // The popup slides in before it takes clicks.
        rig.Engine.StepFor(1.0);
        return ((AllianceCreateEmblemPanel)ActivityUtils.GetActivePanel()!).symbolState!.panel!;
    }
}
