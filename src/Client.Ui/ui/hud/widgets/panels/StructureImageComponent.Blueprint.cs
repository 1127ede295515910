using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Widgets.Panels;

public partial class StructureImageComponent
{
    /// <summary>The structure's picture over "+" and the number allowed; the whole square is the tooltip button.</summary>
    public static readonly Blueprint<StructureImageComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Structure Image", root =>
    {
        var (button, picture, quantity) = PanelIconParts.Build(root, UiTheme.Default);
        StructureImageComponent made = root.AddComponent<StructureImageComponent>();
        made.graphicButton = button;
        made.structureImage = picture;
        made.quantityText = quantity;
        return made;
    }, startsActive: true, size: PanelIconParts.IconSize);
}
