/*
 * Builds a label's level plate from its blueprint, checks that it is not drawn while it has no
 * sprite, then steps the engine until the sprite arrives and checks which one it is. xUnit makes a
 * new instance for each label, so each loads through its own `rig`, released in Dispose.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Features.WorldMap.Objects.Canvases;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Features.WorldMap.Objects;

/// <summary>The level plates of the world map's labels over the shipped atlases.</summary>
public sealed class WorldObjectLevelPlatePictureTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();

    public void Dispose() => rig.Dispose();

    public static TheoryData<string> Labels => new() { "location", "defended location", "player" };

    // A location's plate was a plain square under its level: it is the chip, hidden until it has come.
    [Theory]
    [MemberData(nameof(Labels))]
    public void ThePlateIsTheChipAndIsNotDrawnBeforeItHasCome(string label)
    {
        var owner = new SceneObject("Location");
        // The strings only pick a blueprint. "player" falls to the default arm, so a label added
        // to Labels without an arm of its own would test the player's plate again.
        SceneObject made = label switch
        {
            "location" => WorldObjectCanvasBlueprints.LocationLevel(owner, UiTheme.Default).SceneObject,
            "defended location" => WorldObjectCanvasBlueprints.ZuvoravLevel(owner, UiTheme.Default).SceneObject,
            _ => WorldObjectCanvasBlueprints.PlayerName(owner, UiTheme.Default).SceneObject,
        };
        Image plate = made.Transform.Find("Level Plate")!.SceneObject.GetComponent<Image>()!;
        Assert.False(plate.Enabled && plate.Sprite == null, "the plate is drawn before its picture has come");

        // The sprite arrives while frames run, so it is awaited for at most 30 of them.
        Assert.True(rig.Engine.StepUntil(() => plate.Sprite != null, maxFrames: 30), "the plate's picture");
        Assert.Equal(MarkSprites.Chip, plate.Sprite!.Name);
        Assert.True(plate.Enabled);
    }
}
