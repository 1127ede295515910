using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Ui.Widgets.Loadouts;

/// <summary>Applies the player's saved rally carrier set; greyed and unusable while there is no usable set.</summary>
public sealed class RallyLoadCarriersButton : Component
{
    public Button? loadButton;
    public Image? formationImage;
    public Image? buttonImage;
    public SceneObject? selectedBorder;
    public bool hasSavedLoadout;

    public RallyLoadout? loadout { get; private set; }

    public bool IsLocked() => hasSavedLoadout;

    public void ActivateButton() => loadButton?.Interactable = true;

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    /// <summary>The look and the load button decided again, as when the button wakes; after a save, too.</summary>
    public void Refresh()
    {
        bool usable = RallyLoadouts.FindUsable(out RallyLoadout? saved) != null;
        loadout = saved;
        if (usable)
        {
            // A set saved while the button was greyed takes its colours back.
            buttonImage?.Material = null;
            formationImage?.Material = null;
            formationImage?.Color = Color.White;
        }
        else if (SceneResourceManager.Instance?.GetMaterialResourceManager() is { } materials)
        {
            Desaturate(materials, buttonImage);
            Desaturate(materials, formationImage);
        }

        loadButton?.Interactable = usable;
    }

    private static void Desaturate(MaterialResourceManager materials, Image? image)
    {
        if (image != null)
        {
            materials.SetDesaturateHighMaterial(image);
        }
    }
}
