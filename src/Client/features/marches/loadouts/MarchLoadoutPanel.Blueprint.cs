using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.SpriteMaps;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Progress;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Marches;

public sealed partial class MarchLoadoutPanel
{
    /// <summary>The bar has four formation slots, as many as the save popups offer.</summary>
    public const int SlotCount = 4;

    /// <summary>The slot buttons in slot order, then the save button.</summary>
    public static readonly Blueprint<MarchLoadoutPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Loadout Panel", Build);

    private static MarchLoadoutPanel Build(SceneObject root)
    {
        (LoadoutContainer container, FlexibleUIButton save) = BuildStrip(root, SlotCount);
        MarchLoadoutPanel panel = root.AddComponent<MarchLoadoutPanel>();
        panel.loadoutContainer = container;
        panel.saveButton = save;
        save.Button?.OnClick.AddListener(panel.SaveMarchLoadout);
        return panel;
    }

    /// <summary>A loadout strip laid out on the root: a row of that many slot buttons, then the save button.</summary>
    internal static (LoadoutContainer Container, FlexibleUIButton Save) BuildStrip(SceneObject root, int slotCount)
    {
        UiTheme theme = UiTheme.Default;
        root.EnsureRectTransform();
        MarchParts.Row(root, 12f);
        RectTransform slots = UiObjects.Create("Loadout Container", root.Transform);
        MarchParts.Row(slots.SceneObject, 8f);
        LoadoutContainer container = slots.SceneObject.AddComponent<LoadoutContainer>();
        for (int index = 0; index < slotCount; index++)
        {
            FlexibleUIButton button = FlexibleUIButton.Build(new SceneObject("Loadout " + index, slots.SceneObject), ButtonSkinType.Secondary, ButtonScaleType.Small, theme);
            GenericLoadoutButton slot = button.SceneObject.AddComponent<GenericLoadoutButton>();
            slot.button = button;
            container.AddButton(slot);
        }

        FlexibleUIButton save = FlexibleUIButton.Build(new SceneObject("Save Button", root), ButtonSkinType.Primary, ButtonScaleType.Small, theme);
        FlexibleUIStyleExtensions.SetIcon(save, CommonIconType.IconSave);
        container.saveButton = save;
        return (container, save);
    }
}
