using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Structures;

namespace Zorvikar.Client.Tests.Ui.Widgets.Buttons;

/// <summary>
/// The captions on the cost buttons of the upgrade, research, training and hospital windows, in each language the
/// bundled server ships: one kind of button reads in one case, so the upgrade window's "Instant" / "Upgrade" no longer
/// stands beside the training window's "INSTANT" / "TRAIN".
/// </summary>
public sealed class CostButtonCaptionsTests
{
    private static readonly string[] Captions =
    [
        AbstractCostContainer.instantUpgradeText,
        AbstractCostContainer.upgradeText,
        AbstractCostContainer.researchText,
        AbstractCostContainer.trainText,
        UnitCostContainer.TrainUpper,
        UnitCostContainer.InstantTrainUpper,
        UnitCostContainer.ProduceUpper,
        UnitCostContainer.InstantProduceUpper,
        HealingInfoComponent.HealUpper,
        HealingInfoComponent.InstantHealUpper,
        HealingInfoComponent.ClearUpper,
        "request_help_text_upper",
        "speed_up_text_upper",
        "free_complete_caps",
    ];

    [Theory]
    [InlineData("en-US_client.json")]
    [InlineData("de-DE_client.json")]
    public void EveryCostButtonsCaptionReadsInCapitals(string file)
    {
        var language = new LanguageFile();
        LanguageFileParser.ParseFile(language, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", file)));
        LanguageContext.Instance.SetLanguageFile(language, LanguageFileType.Client);

        var texts = Captions.Select(key => (key, Text: LanguageContext.GetScriptLanguageEntry(key, null))).ToList();

        Assert.Equal([], texts.Where(caption => caption.Text == null).Select(caption => caption.key));
        Assert.Equal([], texts.Where(caption => caption.Text != caption.Text!.ToUpperInvariant()).Select(caption => caption.key + ": " + caption.Text));
    }
}
