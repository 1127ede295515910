using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Widgets.Panels;

public partial class SkillPointImageComponent
{
    /// <summary>The skill point icon over the number granted; the whole square is the tooltip button.</summary>
    public static readonly Blueprint<SkillPointImageComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Skill Point Image", root =>
    {
        var (button, picture, quantity) = PanelIconParts.Build(root, UiTheme.Default);
        SkillPointImageComponent made = root.AddComponent<SkillPointImageComponent>();
        made.graphicButton = button;
        made.skillImage = picture;
        made.quantityText = quantity;
        return made;
    }, startsActive: true, size: PanelIconParts.IconSize);
}
