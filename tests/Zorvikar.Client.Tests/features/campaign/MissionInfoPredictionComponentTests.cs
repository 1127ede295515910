/*
 * Checks how the briefing rates a squad against a mission and what it shows for the rating.
 * UpdatePrediction takes the squad and the mission, works out a recommended level from the
 * enemies, picks one of three appearance keys, and sets text, colours and icon at once, so no test
 * steps the engine. Mission builds its subject from the JSON below and Squad makes carriers with
 * given levels; the constructor supplies the logged-in game and a component made from its
 * blueprint.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Features.Campaign;

/// <summary>The briefing's difficulty prediction: the squad's best level against the mission's strongest enemy.</summary>
public sealed class MissionInfoPredictionComponentTests : IDisposable
{
    private const string Documents = """
        {"carrier": {"_subtypes": {"drone": {"name": "~drone"}}}}
        """;

    // A wave's first carrier leads it and does not count: the strongest enemy is at level 6; the other mission's
    // enemies carry no level.
    private const string Chapters = """
        [{"subtype": "wilds", "missions": [
            {"subtype": "six", "waves": [{"carriers": [{"subtype": "drone", "level": 1}, {"subtype": "drone", "level": 2}]},
                                         {"carriers": [{"subtype": "drone", "level": 1}, {"subtype": "drone", "level": 6}]}]},
            {"subtype": "none", "waves": [{"carriers": [{"subtype": "drone"}, {"subtype": "drone"}]}]}]}]
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly GameWindowRig rig;
    private readonly Player player;
    private readonly MissionInfoPredictionComponent prediction;

    public MissionInfoPredictionComponentTests()
    {
        player = world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse(Chapters))));
        rig = new GameWindowRig(manager: world.Game);
        var game = (GameManager)GameClient.GetManager()!;
        prediction = MissionInfoPredictionComponent.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
    }

    public void Dispose()
    {
        // The rig uses the world's game, so it is disposed before the player controller and the
        // world.
        rig.Dispose();
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Reads the mission straight from the JSON, by position: 0 is "six" and 1 is "none". Each call
    /// makes a new object, so tests share no mission state.
    /// </summary>
    private BattleChapterMission Mission(int index) =>
        new(world.Read<Zorvikar.Client.Data.Documents.Campaign.BattleChapterMissionMold>(JsonNode.Parse(Chapters)![0]!["missions"]![index]!.ToJsonString()));

    /// <summary>
    /// One carrier per level with ids counted from 1: Squad(2, 6) gives id 1 at level 2 and id 2 at
    /// level 6. No arguments give an empty squad.
    /// </summary>
    private static List<Carrier> Squad(params int[] levels) => [.. levels.Select((level, i) => new Carrier("carrier", "golem") { Id = i + 1, Level = level })];

    /// <summary>
    /// Against level 6, a best level of 7 is easy, while 6 is only challenging because equality is
    /// not enough. 3 is still challenging and 2 is lethal, so the second boundary lies between
    /// them. The pair 2 and 1 shows that levels are not added up, and an empty squad counts as
    /// lethal.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7 }, MissionInfoPredictionComponent.difficultyEasy)]
    [InlineData(new[] { 2, 6 }, MissionInfoPredictionComponent.difficultyChallenging)]
    [InlineData(new[] { 3 }, MissionInfoPredictionComponent.difficultyChallenging)]
    [InlineData(new[] { 2, 1 }, MissionInfoPredictionComponent.difficultyLethal)]
    [InlineData(new int[0], MissionInfoPredictionComponent.difficultyLethal)]
    public void TheSquadsBestLevelAgainstTheStrongestEnemyGivesTheAppearance(int[] levels, string expected)
    {
        prediction.UpdatePrediction(Squad(levels), Mission(0));

        Assert.Equal((6L, expected), (prediction.recommended, prediction.appearanceKey));
        // No text is loaded for the key here, so the label shows the key itself.
        Assert.Equal(expected, prediction.predictionText!.Text);
    }

    /// <summary>
    /// With a recommended level of 1, even an empty squad is challenging and not lethal, and level
    /// 2 is already easy.
    /// </summary>
    [Theory]
    [InlineData(0, MissionInfoPredictionComponent.difficultyChallenging)]
    [InlineData(2, MissionInfoPredictionComponent.difficultyEasy)]
    public void AMissionWhoseEnemiesCarryNoLevelRecommendsLevelOne(int squadLevel, string expected)
    {
        // 0 stands for having no squad, not for a carrier at level 0.
        prediction.UpdatePrediction(squadLevel == 0 ? [] : Squad(squadLevel), Mission(1));

        Assert.Equal((1L, "LV. 1", expected), (prediction.recommended, prediction.recommendedLevel!.Text, prediction.appearanceKey));
    }

    [Fact]
    public void TheLethalLookTakesTheErrorColoursAndItsSprite()
    {
        prediction.UpdatePrediction([], Mission(0));

        Assert.Equal((ColorDefines.error90Color, ColorDefines.error10Color), (prediction.predictionText!.Color, prediction.backgroundImages[0].Color));
        // The icon list runs parallel to the difficulties, with the lethal one at index 2;
        // reordering the sprites would break that match.
        Assert.Same(prediction.predictionIconSprites[2], prediction.predictionIcon!.Sprite);
    }

    [Fact]
    public void ASpriteListOfAnotherLengthLeavesTheIconAsItWasButStillColoursTheText()
    {
        // One sprite in place of three no longer matches the difficulties. The update must skip
        // the icon and still finish: level 9 against 6 is easy, hence the success colour below.
        prediction.predictionIconSprites = [prediction.predictionIconSprites[0]];
        Sprite? before = prediction.predictionIcon!.Sprite;

        prediction.UpdatePrediction(Squad(9), Mission(0));

        Assert.Same(before, prediction.predictionIcon.Sprite);
        Assert.Equal(ColorDefines.success90Colour, prediction.predictionText!.Color);
    }

    // Each difficulty's icon, too small for the difficulty's word, shows a picture of its own; the word is the text
    // beside it, in the language's own term.
    [Fact]
    public void EachDifficultysIconShowsAPictureOfItsOwnBesideItsWord()
    {
        Assert.All(prediction.predictionIconSprites, s => Assert.Null(s!.PaintedText));
        // Sprites without a pictogram drop out as null and shared ones collapse, so the count
        // reaches 3 only if each difficulty has a picture of its own.
        Assert.Equal(3, prediction.predictionIconSprites.Select(s => PlaceholderPictograms.Of(s!.Name)).OfType<string>().Distinct().Count());
        var texts = new LanguageFile();
        // The component looks its word up under the appearance key with "~script_" in front.
        texts.Add("~script_" + MissionInfoPredictionComponent.difficultyChallenging, "Tough");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
        // A second component is made once the language file is in place, so its text comes from
        // the new entry; level 3 against 6 selects the challenging key.
        MissionInfoPredictionComponent worded = MissionInfoPredictionComponent.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);

        worded.UpdatePrediction(Squad(3), Mission(0));

        Assert.Equal(("Tough", null), (worded.predictionText!.Text, worded.predictionIcon!.Sprite!.PaintedText));
    }
}
