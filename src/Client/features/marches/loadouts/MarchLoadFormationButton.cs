using System.Globalization;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// A formation's tab: its slot number on a flag that is coloured while a formation is saved in the slot and faded
/// while the slot is free. It draws itself each time it is shown.
/// </summary>
public sealed class MarchLoadFormationButton : Component
{
    /// <summary>The flags' atlas: the panel elements.</summary>
    public const string FlagAtlas = "d272aac0c651a2a9ddb20b9c1227248a";

    public static readonly Blueprint<MarchLoadFormationButton> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Load Formation Button", Build);

    public FlexibleUITab? flexibleButton;
    public SceneObject? lockedIcon;
    public Image? formationNumberFlag;
    public SceneObject? selectedBorder;
    public int index;
    public AssetReferenceAtlasedSprite? formationFlagSprite;
    public AssetReferenceAtlasedSprite? formationFlagInactiveSprite;

    public MarchLoadoutButtonModel? model { get; private set; }

    /// <summary>The flag last put on the tab.</summary>
    public AssetReferenceAtlasedSprite? ShownFlag { get; private set; }

    public bool IsLocked() => false;

    public Button? GetButton() => flexibleButton?.GetButton();

    public void ActivateButton() => GetButton()?.Interactable = true;

    /// <summary>Points the tab at another slot; it draws the slot at once when shown.</summary>
    public void SetIndex(int slot)
    {
        if (model == null || index != slot)
        {
            index = slot;
            model = new MarchLoadoutButtonModel(slot);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    /// <summary>The slot drawn again: its number, and the flag and title colour of a used or a free slot.</summary>
    public void Refresh()
    {
        model ??= new MarchLoadoutButtonModel(index);
        flexibleButton?.SetTitleText(index.ToString(CultureInfo.InvariantCulture));
        Player? player = Player.GetCurrentPlayer();
        if (!LoadoutManager.Instance.IsLoaded(player, false))
        {
            LoadoutManager.Instance.LoadLoadouts();
        }

        bool used = model.IsLoadoutInUse;
        ShownFlag = used ? formationFlagSprite : formationFlagInactiveSprite;
        if (formationNumberFlag != null)
        {
            ShownFlag.LoadSprite(null, formationNumberFlag, this);
        }

        flexibleButton?.SetTitleTextColor(used ? Color.White : ColorDefines.InactiveTabColor);
        ActivateButton();
    }

    private static MarchLoadFormationButton Build(SceneObject root)
    {
        FlexibleUITab tab = FlexibleUITab.Build(root, TabType.Standard, ButtonScaleType.Small, UiTheme.Default);
        RectTransform rect = root.EnsureRectTransform();
        Image flag = UiObjects.Create<Image>("Formation Flag", rect, image =>
        {
            LayoutElement slot = image.SceneObject.AddComponent<LayoutElement>();
            slot.PreferredWidth = slot.PreferredHeight = 32f;
        });
        flag.RaycastTarget = false;
        flag.RectTransform.SetAsFirstSibling();
        RectTransform locked = UiObjects.Create("Locked Icon", rect);
        locked.SceneObject.SetActive(false);
        RectTransform selected = UiObjects.Create("Selected Border", rect);
        selected.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        selected.SceneObject.SetActive(false);

        MarchLoadFormationButton button = root.AddComponent<MarchLoadFormationButton>();
        button.flexibleButton = tab;
        button.formationNumberFlag = flag;
        button.lockedIcon = locked.SceneObject;
        button.selectedBorder = selected.SceneObject;
        button.formationFlagSprite = new AssetReferenceAtlasedSprite(FlagAtlas, "formation_flag");
        button.formationFlagInactiveSprite = new AssetReferenceAtlasedSprite(FlagAtlas, "formation_flag_inactive");
        return button;
    }
}
