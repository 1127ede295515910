using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Widgets.Panels;

/// <summary>One line of the animated reward panel: an item, a structure or skill points, spawned from the matching blueprint.</summary>
public class FullscreenRewardContainer : Component
{
    public CanvasGroup? canvasGroup;
    public Transform? componentTransform;
    public Blueprint<ItemQuantityComponent>? itemQuantityComponentBlueprint;
    public Blueprint<StructureImageComponent>? structureImageComponentBlueprint;
    public Blueprint<SkillPointImageComponent>? skillPointImageComponent;

    public void Init(IPanelContext? context, IRewardable data) =>
        Spawn(itemQuantityComponentBlueprint)?.Init(context, data, null, true);

    public void Init(IPanelContext? context, StructureAllowance data) =>
        Spawn(structureImageComponentBlueprint)?.Init(context, data);

    public void Init(IPanelContext? context, int quantity, bool specialist) =>
        Spawn(skillPointImageComponent)?.Init(context, quantity, specialist);

    private T? Spawn<T>(Blueprint<T>? blueprint)
        where T : Component
    {
        if (blueprint == null || componentTransform == null)
        {
            return null;
        }

        // Blueprints build inactive; a tile shows what it was given at once.
        T made = EngineUtils.Instantiate<T>(blueprint, componentTransform, true);
        made.SceneObject.SetActive(true);
        return made;
    }
}
