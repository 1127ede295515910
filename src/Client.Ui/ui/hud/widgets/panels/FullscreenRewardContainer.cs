using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Hud.Widgets.Panels;

/// <summary>One line of the animated reward panel: an item, a structure or skill points, spawned from the matching blueprint.</summary>
public class FullscreenRewardContainer : Component
{
    public CanvasGroup? canvasGroup;
    public Transform? componentTransform;
    public Blueprint<ItemQuantityComponent>? itemQuantityComponentBlueprint;
    public Blueprint<StructureImageComponent>? structureImageComponentBlueprint;
    public Blueprint<SkillPointImageComponent>? skillPointImageComponent;

    /// <summary>The reward's name under its picture, on a named tile only.</summary>
    public Label? nameText;

    public void Init(IPanelContext? context, IRewardable data)
    {
        ItemQuantityComponent? made = Spawn(itemQuantityComponentBlueprint);
        if (made is null)
        {
            return;
        }

        // A named tile tells what and how many, a single one too.
        made.SetAlwaysShowQuantity(nameText is not null);
        made.Init(context, data, null, true);
        if (nameText is { IsDestroyed: false })
        {
            nameText.Text = LanguageContext.GetServerLanguageEntry(data.GetName()) ?? data.GetName() ?? string.Empty;
        }
    }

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
        // The picture heads the tile, above a name built with it.
        made.Transform.SetAsFirstSibling();
        return made;
    }
}
