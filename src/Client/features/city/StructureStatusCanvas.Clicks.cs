using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Presentation.Converters;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.City;

// What a status button does when pressed; a button whose offer has lapsed goes, with the negative sound.
public partial class StructureStatusCanvas
{
    public void OnStatusButtonClick(StructureStatusButtonType type)
    {
        if (structure is not { } shown)
        {
            return;
        }

        switch (type)
        {
            case StructureStatusButtonType.FreeCompleteStructure or StructureStatusButtonType.FreeCompleteResearch:
                FinishFree();
                break;
            case StructureStatusButtonType.RequestAllianceHelp:
                AskForHelp();
                break;
            case StructureStatusButtonType.CollectResources:
                Vector2 point = GetStatusButton() is { icon: { } icon } && CameraOf() is { } camera
                    ? ToVector2(camera.WorldToScreenPoint(icon.Transform.Position))
                    : Vector2.Zero;
                if (!DisplayResourcesAtLimit(shown))
                {
                    StructureUtils.CollectResources(null, shown, point);
                    UpdateButtons();
                }
                else
                {
                    SoundManager.Instance?.PlayActionNegative();
                }

                break;
            case StructureStatusButtonType.CollectSupplyDrop:
                if (Player.GetCurrentPlayer()?.CanCollectPeriodReward() == true && new CollectPeriodicRewardTask(false).Execute())
                {
                    SoundManager.Instance?.PlayActionClaimReward();
                }

                HideStatusButton();
                break;
            case StructureStatusButtonType.CollectUnits:
                StructureUtils.CollectUnits(shown);
                break;
            case StructureStatusButtonType.HealingIdle:
                HospitalPanel.Open();
                SoundManager.Instance?.PlayButtonPrimary();
                break;
        }
    }

    /// <summary>Every currency the structure holds is at the player's storage limit (so too when it holds none).</summary>
    public static bool DisplayResourcesAtLimit(Data.Model.Cities.Structure shown) =>
        Player.GetCurrentPlayer() is not { } player
        || shown.CurrencySet.GetCurrencies().TrueForAll(held => player.CurrencySet.Quantity(held.Subtype) >= player.GetStorageLimit(held.Subtype));

    public GameTimer? GetFreeCompleteTimer()
    {
        if (structure?.GetUpgradeTimer() is { } upgrade && GameTimerUtils.CanInstantFinish(upgrade))
        {
            return upgrade;
        }

        return Is(StructureType.ResearchLab)
            ? Player.GetCurrentPlayer()?.Controller?.ResearchCache?.GetCurrentResearch().Select(research => research.GetUpgradeTimer())
                .FirstOrDefault(timer => GameTimerUtils.CanInstantFinish(timer))
            : null;
    }

    public GameTimer? GetAllianceHelpTimer()
    {
        GameTimer?[] candidates =
        [
            structure?.IsUpgrading() == true ? structure.GetUpgradeTimer() : null,
            Is(StructureType.ResearchLab) ? BestResearch()?.GetUpgradeTimer() : null,
            Queue() is { } queue && !queue.IsEmpty() ? queue.GetTimer() : null,
        ];
        return candidates.FirstOrDefault(GameTimerUtils.CanRequestAllianceHelp);
    }

    private void FinishFree()
    {
        if (GetFreeCompleteTimer() is { } timer && new InstantFinishTask(GameTimerUtils.GetBoostable(timer)).Execute())
        {
            SoundManager.Instance?.PlayActionPositive();
            UpdateCanvas();
            return;
        }

        HideStatusButton();
        SoundManager.Instance?.PlayActionNegative();
    }

    private void AskForHelp()
    {
        if (GetAllianceHelpTimer() is { } timer && timer.RequestHelp())
        {
            SoundManager.Instance?.PlayActionPositive();
            UpdateButtons();
            return;
        }

        if (GetAllianceHelpTimer() is null)
        {
            LogUtils.LogWarning("Progress timer is null");
        }

        HideStatusButton();
        SoundManager.Instance?.PlayActionNegative();
    }

    private void UpdateStatusIcon(StructureStatusButtonType type, StructureCanvasStatusButton button)
    {
        if (type == StructureStatusButtonType.CollectUnits && button.icon is { } icon
            && Queue()?.GetCollectionUnit()?.Subtype is { } subtype && Data.Model.Units.Unit.Create(subtype, 0, 1) is { } unit)
        {
            icon.Color = Zorvikar.Engine.Color.White;
            unit.LoadSprite(GlobalAssetTrackerSet.Get(true)?.AssetTrackers, icon, this);
        }
    }

    private static Zorvikar.Engine.Rendering.Camera? CameraOf() => Ui.Hud.Camera.CameraManager.Instance?.cityCamera;

    private static Vector2 ToVector2(Vector3 point) => new(point.X, point.Y);
}
