using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.City.Actions;

public sealed partial class CityViewActionsPanel
{
    /// <summary>
    /// Distance of the buttons' middles from the selection's anchor: far enough out that two neighbours' captions,
    /// at the smallest readable size, stand apart with room between for the tutorial's ring round one of them (nearer
    /// in, the ring round "Upgrade" lay over the Info button's picture beside it).
    /// </summary>
    public const float ArcRadius = 160f;

    /// <summary>Angle between two neighbouring buttons on the arc (degrees).</summary>
    public const float ArcStep = 50f;

    // The arc hangs below the anchor, centred straight down, so the name and level above the structure stay clear.
    private const float ArcCentre = -90f;

    /// <summary>Where the button at <paramref name="index"/> of <paramref name="count"/> stands, left to right along the arc.</summary>
    public static Vector2 ArcPosition(int index, int count)
    {
        float degrees = ArcCentre + ((index - ((count - 1) / 2f)) * ArcStep);
        float radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * ArcRadius;
    }

    /// <summary>The start delay of the grow animation of the button at <paramref name="index"/> of <paramref name="count"/>.</summary>
    public float AnimationDelay(int index, int count) => delayPerButton * (delayInReverse ? count - 1 - index : index);

    private void InternalUpdateButtons()
    {
        if (SelectedStructureInstance == null || pendingActions == null || buttonBlueprint == null || buttonContainerTransform == null)
        {
            return;
        }

        int count = pendingActions.Count;
        for (int i = 0; i < count; i++)
        {
            CityTileActionButton button = buttonBlueprint.Instantiate(buttonContainerTransform.SceneObject);
            button.SceneObject.SetActive(true);
            CityTileActionType action = pendingActions[i];
            button.button?.OnClick.AddListener(() => HandleAction(action));
            buttons.Add(button);
            button.SetAction(action);
            button.Rect.AnchoredPosition = ArcPosition(i, count);
            if (animateButtons)
            {
                button.Rect.Pivot = pivot;
                button.Transform.LocalScale = new Vector3(startScale, startScale, startScale);
                button.Scale(1f, animationDuration, animationEase).SetDelay(AnimationDelay(i, count));
            }

            UpdateButtonState(button);
        }
    }

    private void UpdateButtonState(CityTileActionButton button)
    {
        Structure? structure = SelectedStructureInstance?.Structure;
        Player? player = Player.GetCurrentPlayer();
        Data.Model.Cities.City? home = Player.GetCurrentHome();
        switch (button.action)
        {
            case CityTileActionType.ConfirmBuildStructure:
                button.SetInteractable(!IsPreviewBlocked(home));
                SetStandardLook(button);
                break;
            case CityTileActionType.CollectResources:
                button.SetInteractable(player != null && SharedResourceCollectUtils.CanCollectResources(player, structure, true));
                SetCollectLook(button, structure);
                break;
            case CityTileActionType.CollectUnits:
                button.SetInteractable(SharedResourceCollectUtils.CanCollectUnits(player, home, structure));
                SetStandardLook(button);
                break;
            case CityTileActionType.CollectPeriodicReward:
                button.SetInteractable(player?.CanCollectPeriodReward() == true);
                SetStandardLook(button);
                break;
            default:
                SetStandardLook(button);
                break;
        }
    }

    private bool IsPreviewBlocked(Data.Model.Cities.City? home)
    {
        if (home == null || SelectedStructureInstance is not { } preview || selectedTile is not { } tile)
        {
            return false;
        }

        return home.IsBlocked(tile.x, tile.y, preview.GetWidth(), preview.GetHeight(), preview.GetPositionalStructure(), false);
    }

    // The collect button shows the currency the structure produces; one that produces none keeps the blueprint's look.
    private void SetCollectLook(CityTileActionButton button, Structure? structure)
    {
        if (structure?.GetResourceProduction() is not { } production)
        {
            return;
        }

        button.SetLabel(TileActionLocalization.GetTileActionButtonText(CityTileActionType.CollectResources));
        if (button.buttonIcon is { } icon && MoldManager.GetClient() is { } client && client.HasMold<CurrencyClient>(production.Subtype)
            && client.GetMold<CurrencyClient>(production.Subtype)?.GetSprite().GetSpriteRef() is AssetReferenceAtlasedSprite reference)
        {
            icon.Sprite = null;
            icon.Enabled = false;
            button.SetCurrencyIconSize();
            AddressableUtils.LoadSprite(this, reference, icon, null);
        }
    }

    private void SetStandardLook(CityTileActionButton button)
    {
        button.SetLabel(TileActionLocalization.GetTileActionButtonText(button.action));
        if (button.buttonIcon is { } icon)
        {
            icon.Sprite = null;
            icon.Enabled = false;
            SpriteResourceUtils.LoadCityTileActionSprite(this, button.action, icon);
            button.SetDefaultIconSize();
        }
    }
}
