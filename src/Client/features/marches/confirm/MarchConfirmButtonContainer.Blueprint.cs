using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Marches;

// The block on its own, with nothing but the send cost and the confirm button: the scout page's, which picks nothing
// the troop and trade pages' blocks would add to it.
public partial class MarchConfirmButtonContainer
{
    public static readonly Blueprint<MarchConfirmButtonContainer> ConfirmBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Confirm Button Container", root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 6f);
        MarchConfirmButtonContainer block = root.AddComponent<MarchConfirmButtonContainer>();
        RectTransform row = WindowParts.Row("Confirm Row", rect, 16f, TextAnchor.MiddleRight);
        block.costLabel = WindowParts.Text("Cost", row, NoCost, UiTheme.Default.BodyStyle(), TextAnchor.MiddleRight);
        block.confirmButton = WindowParts.Button(row, MarchParts.Text("march_confirm_default"), ButtonSkinType.Primary, name: "Confirm");
        block.actionLabel = block.confirmButton.SceneObject.GetComponentInChildren<Label>();
        return block;
    });
}
