/*
 * Shows structure and skill point icons on a test screen, taps them through the engine and reads
 * the tooltip that results. An icon keeps its open tooltip in tooltipPanel, while the shared
 * TooltipController knows the one currently open, so the tests compare both sides. A step follows
 * each click before anything is read, which gives the engine a frame to open or destroy panels.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Tests.Ui.Framework.Controls;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Panels;

/// <summary>The reward line's structure and skill point icons, whose taps open, close and replace one tooltip.</summary>
public sealed class PanelTooltipIconsTests : IDisposable
{
    /// <summary>
    /// Defines just the two subtypes the tests show; the tooltip headers Farm and Mine come from
    /// these names.
    /// </summary>
    private const string Documents = """
        {"structure": {"_subtypes": {"farm": {"name": "Farm", "levels": [{}]}, "mine": {"name": "Mine", "levels": [{}]}}}}
        """;

    private readonly ControlScreen screen = new(Documents);

    public void Dispose()
    {
        // The controller is a singleton that outlives the test, so it is reset and given a frame
        // to take effect while the screen still exists.
        TooltipController.Instance.Reset();
        screen.Engine.Step();
        screen.Dispose();
    }

    [Fact]
    public void TappingAStructureIconTwiceOpensThenClosesItsTooltip()
    {
        StructureImageComponent farm = ShowStructure("farm", 2, -200f);
        Assert.Equal("+2", farm.quantityText!.Text);

        screen.Engine.Click(farm);
        screen.Engine.Step();
        // Kept in a local because the second tap clears the icon's own reference, and the
        // destroyed panel still has to be checked.
        TooltipPanel opened = farm.tooltipPanel!;
        Assert.Equal("Farm", opened.headerText!.Text);

        screen.Engine.Click(farm);
        screen.Engine.Step();

        Assert.Null(farm.tooltipPanel);
        Assert.True(opened.IsDestroyed);
        Assert.Null(TooltipController.Instance.GetTooltipInstance());
    }

    [Fact]
    public void TappingASecondIconWhileTheFirstOnesTooltipIsOpenReplacesIt()
    {
        StructureImageComponent farm = ShowStructure("farm", 1, -200f);
        StructureImageComponent mine = ShowStructure("mine", 1, 200f);
        screen.Engine.Click(farm);
        screen.Engine.Step();
        TooltipPanel first = farm.tooltipPanel!;

        screen.Engine.Click(mine);
        screen.Engine.Step();

        Assert.True(first.IsDestroyed);
        // The controller hands out one tooltip, so the second icon's panel must be that very
        // instance.
        Assert.Same(mine.tooltipPanel, TooltipController.Instance.GetTooltipInstance());
        Assert.Equal("Mine", mine.tooltipPanel!.headerText!.Text);
    }

    [Theory]
    [InlineData(true, "Specialist skills")]
    [InlineData(false, "Core skills")]
    public void TheSkillPointTooltipIsHeadedByTheComponentsOwnKind(bool specialist, string header)
    {
        var texts = new LanguageFile();
        texts.Add("~script_specialist_skill_tooltip_header", "Specialist skills");
        texts.Add("~script_core_skill_tooltip_header", "Core skills");
        texts.Add("~script_skill_tooltip_description", "Spend them on your hero");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
        SkillPointImageComponent points = screen.Show(SkillPointImageComponent.Blueprint);
        points.specialist = specialist;
        // The last argument is the negation of specialist, so the header can only match if it
        // follows the component's field and not this flag.
        points.Init(null, 3, !specialist);

        screen.Engine.Click(points);
        screen.Engine.Step();

        Assert.Equal("3", points.quantityText!.Text);
        Assert.Equal(header, points.tooltipPanel!.headerText!.Text);
        Assert.Equal("Spend them on your hero", points.tooltipPanel.contentText!.Text);
    }

    /// <summary>
    /// The x position keeps two icons apart, at -200 and 200, so that a click on one does not land
    /// on the other.
    /// </summary>
    private StructureImageComponent ShowStructure(string subtype, int quantity, float x)
    {
        StructureImageComponent icon = screen.Show(StructureImageComponent.Blueprint, x);
        icon.Init(null, new StructureAllowance("structure_allowance", "a", subtype, quantity));
        screen.Engine.Step();
        return icon;
    }
}
