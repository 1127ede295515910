using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Frame;

public partial class TutorialHud
{
    public const float CityButtonMargin = 48f;

    /// <summary>
    /// The tutorial display's own parts over the battle layer: the fader its cut-scenes put behind themselves and,
    /// in the bottom right corner, the way back to the city, both hidden until the tutorial asks for them.
    /// </summary>
    public static MinigameBaseHud AddTutorialParts(MinigameBaseHud built)
    {
        var hud = (TutorialHud)built;
        RectTransform root = hud.SceneObject.EnsureRectTransform();
        Image fader = UiObjects.Create<Image>("Background Fader", root, image => image.RectTransform.Stretch());
        fader.Color = new Color(0f, 0f, 0f, 0.6f);
        fader.RaycastTarget = false;
        fader.Enabled = false;
        fader.Transform.SetAsFirstSibling();
        hud.backgroundFader = fader;

        Vector2 size = UiTheme.NormalButtonSize;
        RectTransform container = UiObjects.Create("City Button Container", root, rect =>
            rect.Centre(new Vector2(1f, 0f), size, new Vector2(-CityButtonMargin - (size.X / 2f), CityButtonMargin + (size.Y / 2f))));
        Button button = WindowParts.Button(container, cityButtonTextKey, ButtonSkinType.Primary, ButtonScaleType.Normal, "City Button");
        button.SceneObject.EnsureRectTransform().Stretch();
        hud.cityButton = button;
        hud.cityText = button.SceneObject.GetComponentInChildren<Label>(true);
        hud.cityButtonContainer = container.SceneObject;
        container.SceneObject.SetActive(false);
        return hud;
    }
}
