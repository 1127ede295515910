/*
 * Shows each small march widget alone on a ControlScreen, fills it through its own Init or
 * setters, and reads back the texts, colours and active flags of its parts. xUnit builds a new
 * instance of the class for each case, so every case has its own screen, which Dispose closes. The
 * tests of single widgets look only at what was set, while the last one steps the engine so that
 * layout runs and then compares positions on screen.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Tests.Ui.Framework.Controls;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.Marches;

/// <summary>The march screens' small widgets: a figure row, a carrier's bonus, a location's avatar and the pick list's button row.</summary>
public sealed class MarchSmallWidgetsTests : IDisposable
{
    private readonly ControlScreen screen = new("""{"location": {"_subtypes": {"missile_silo": {"name": "~silo", "level": 4}}}}""");

    public void Dispose() => screen.Dispose();

    [Theory]
    [InlineData(false, "Load", "1,200")]
    [InlineData(true, "Speed", "+ 5%")]
    public void AFigureRowShowsItsCaptionAndValueOnItsAlternatingBackground(bool alternate, string caption, string value)
    {
        MarchStatListComponent row = screen.Show(MarchStatListComponent.Blueprint);

        row.Init(alternate, caption, value);

        Assert.Equal((caption, value), (row.label!.Text, row.value!.Text));
        Assert.Equal(alternate ? ColorDefines.ListSecondaryColor : ColorDefines.ListPrimaryColor, row.background!.Color);
        // A row filled with a caption and a value keeps the power icon's container switched off;
        // the overload that takes a number alone switches it on.
        Assert.False(row.powerImageContainer!.ActiveSelf);
    }

    [Fact]
    public void ThePowerRowShowsItsIconAndGroupedDigits()
    {
        MarchStatListComponent row = screen.Show(MarchStatListComponent.Blueprint);

        row.Init(false, 1_234_567);

        Assert.True(row.powerImageContainer!.ActiveSelf);
        // The expected digits come from the same formatter the row is checked against, so the test
        // holds whatever separators that formatter uses.
        Assert.Equal((MarchParts.Text(MarchStatListComponent.PowerText), FormatUtils.LargeValueFormat(1_234_567)), (row.label!.Text, row.value!.Text));
    }

    [Theory]
    [InlineData(0.05)]
    [InlineData(-0.125)]
    public void ACarriersBonusShowsTheStatisticsNameAndItsSignedModifier(double modifier)
    {
        MarchCarrierStatElement element = screen.Show(MarchCarrierStatElement.Blueprint);

        element.Init(new Stat("stat", "march_load_modifier") { Name = "~stat_march_load_modifier", Modifier = modifier });

        // One case is positive and one negative, so a modifier that loses its sign on the way to
        // the formatter is caught.
        Assert.Equal(FormatUtils.DisplayModifierAsSignedPercentage(modifier, 1), element.bonusText!.Text);
        Assert.False(string.IsNullOrEmpty(element.nameText!.Text));
    }

    [Theory]
    [InlineData(true, LocationAvatarDisplayType.FullDisplay, true, "7")]
    [InlineData(false, LocationAvatarDisplayType.FullDisplay, true, "7")]
    [InlineData(false, LocationAvatarDisplayType.None, false, "")]
    public void AnAvatarShowsItsPictureAndItsLevelOnlyInFull(bool isCity, LocationAvatarDisplayType display, bool levelShown, string level)
    {
        LocationAvatarComponent avatar = screen.Show(LocationAvatarComponent.Blueprint);

        // The level is 7 in all cases, so an empty level text can come only from the display type.
        // The city flag changes the subtype and nothing else that is checked.
        avatar.Init(null, new CustomLocationModel(isCity ? "home" : "missile_silo", isCity, 7), display);

        Assert.Equal((levelShown, level), (avatar.levelContainer!.ActiveSelf, avatar.level!.Text));
        Assert.Equal(isCity ? "home" : "missile_silo", avatar.ShownSubtype);
        // ActiveSelf is the container's own flag, not the state inherited from its parents. For
        // the two full displays the avatar therefore has to clear it itself when its object is
        // switched off.
        avatar.SceneObject.SetActive(false);
        Assert.False(avatar.levelContainer.ActiveSelf);
    }

    [Fact]
    public void ALocationsDocumentGivesItsAvatarItsSubtypeAndLevel()
    {
        var mold = Zorvikar.Client.Data.Documents.MoldManager.Get()!.GetMold<Zorvikar.Client.Data.Documents.Realms.LocationMold>("missile_silo")!;
        var model = new LocationMoldAvatarModel(mold);

        // The subtype and the level 4 come from the document handed to the screen's constructor,
        // so the two must be changed together.
        Assert.Equal(("missile_silo", 4, false), (model.Subtype, model.Level, model.IsCity));
    }

    [Fact]
    public void ThePickListsButtonRowNamesItsSelectButtonInThePlayersLanguage()
    {
        var texts = new LanguageFile();
        // The text is stored under the converted key, with the script prefix, because the bare
        // constant is not the key the file is searched by.
        texts.Add(LanguageContext.ConvertLanguageKey(MarchSelectCarrierButtonContainer.carrierSelectButtonText, LanguageUtils.ScriptLanguagePrefix), "Wählen");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);

        // The row is shown only after the language file is installed, since nothing here refreshes
        // its label later.
        MarchSelectCarrierButtonContainer row = screen.Show(MarchSelectCarrierButtonContainer.Blueprint);

        Assert.Equal("Wählen", row.selectButton!.labelText!.Text);
        Assert.Same(row.statButtonPanel, row.statButton!.Transform.Parent!.SceneObject);
    }

    // The march window's figures: Power has no comparison, Load compares with what it can carry, and an attack's Power
    // with its target's; the values stand in one column, Power's not at the row's far end while Load's stands before
    // its "/ 600", nor the attack's pushed left by its comparison.
    [Fact]
    public void AFigureWithoutAComparisonStandsInTheColumnOfOneWithIt()
    {
        MarchStatComponent power = screen.Show(MarchStatComponent.Blueprint);
        MarchStatComponent load = screen.Show(MarchStatComponent.Blueprint);
        MarchStatComponent attack = screen.Show(MarchStatComponent.Blueprint);
        // The rows share one size and one value text, "0", so a difference between their right
        // edges can come only from the comparison label.
        foreach ((MarchStatComponent row, string caption) in new[] { (power, "Power"), (load, "Load (resources)"), (attack, "Power") })
        {
            ((RectTransform)row.Transform).WithSize(400f, 40f);
            row.SetHeaderText(caption);
            row.SetLabelText("0");
        }

        power.SetTargetLabelActive(false);
        load.SetTargetLabelActive(true);
        load.SetTargetLabelText("/ 600");
        attack.SetTargetLabelActive(true);
        attack.SetTargetLabelText(" / 1200");
        // The step lets the layout take in the new texts and active flags; the rectangles below
        // are read only after it.
        screen.Engine.Step();

        float powerEnd = RectTransformUtility.ScreenRect(power.labelText!.RectTransform, null).XMax;
        float loadEnd = RectTransformUtility.ScreenRect(load.labelText!.RectTransform, null).XMax;
        float attackEnd = RectTransformUtility.ScreenRect(attack.labelText!.RectTransform, null).XMax;
        Assert.Equal(loadEnd, powerEnd, 1f);
        Assert.Equal(loadEnd, attackEnd, 1f);
        Assert.True(RectTransformUtility.ScreenRect(attack.targetLabelText!.RectTransform, null).XMax <= RectTransformUtility.ScreenRect((RectTransform)attack.Transform, null).XMax + 0.5f,
            "the longer comparison within its row");
        // The bound is an x on screen for a row of 400 that starts at 0. With a TargetWidth of
        // 100, for example, the value would have to end beyond 260.
        Assert.True(loadEnd > 400f - MarchStatComponent.TargetWidth - 40f, $"the value ends at {loadEnd}, off in the row's middle");
    }
}
