/*
 * Runs the world ring's buttons against a sprite registry that either holds the family of their
 * icons or lacks it. UpdateButtons fills the ring, rig.Frames lets the loading finish, and the
 * buttons are checked before and after.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using static Zorvikar.Client.Assets.Sprites.WorldTileActionType;

namespace Zorvikar.Client.Tests.Ui.Hud.Actions;

/// <summary>The world ring over the shipped sprite maps: a button appears only once its icon has loaded.</summary>
public sealed class WorldMapActionsPanelIconTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AButtonShowsOnlyOnceItsIconHasLoadedAndStaysHiddenWhenTheIconCannotBeFound(bool familyLoaded)
    {
        // In the false case another family is registered, so the registry works but the action
        // icons cannot be found.
        rig.Registry(familyLoaded ? [SpriteResourceUtils.WorldTileAction] : [SpriteResourceUtils.PanelElements]);
        var hud = new SceneObject("Hud");
        hud.EnsureRectTransform();
        WorldMapActionsPanel panel = WorldMapActionsPanel.Blueprint.Instantiate(hud);
        panel.SceneObject.SetActive(true);

        panel.UpdateButtons([new WorldMapActionsPanel.ButtonResult(Teleport), new WorldMapActionsPanel.ButtonResult(Scout)]);
        // No frame has run yet, so the buttons are hidden even when the icons can be loaded.
        Assert.All(panel.radialButtons, button => Assert.False(button.SceneObject.ActiveSelf));
        rig.Frames();

        // Hidden buttons stay in the list in the order given, so a missing icon affects only what
        // is shown.
        Assert.Equal([Teleport, Scout], panel.Buttons.Select(button => button.action));
        Assert.All(panel.Buttons, button => Assert.Equal((familyLoaded, familyLoaded), (button.SceneObject.ActiveSelf, button.buttonIcon!.Enabled)));
        Assert.Equal(familyLoaded ? "teleport" : null, panel.GetButton(Teleport)!.buttonIcon!.Sprite?.Name);
    }
}
