/*
 * Carries out what a status button offers, and supplies the picture and the timers behind that
 * offer. OnStatusButtonClick sends each button type to its own action: a free finish, a help
 * request, a collection or a window. The finish and help actions look their timer up again at the
 * press, through GetFreeCompleteTimer and GetAllianceHelpTimer, because the offer may have lapsed
 * since the button was drawn. UpdateStatusIcon loads the icon for an offer, and FlashIcon later
 * tints that same icon when a collection is refused.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Contracts.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.City;

// What a status button does when pressed; a button whose offer has lapsed goes, with the negative sound.
public partial class StructureStatusCanvas
{
    /// <summary>
    /// Doubles as the text of last resort: the toast shows this key itself when the language has no
    /// entry for it.
    /// </summary>
    public const string ResourcesCollectedMaximum = "resources_collected_maximum_text";
    /// <summary>
    /// Length of one fade, to red or back to white, not of the whole flash.
    /// </summary>
    public const float FlashSeconds = 0.3f;
    public const int FlashLoops = 3;
    public static readonly Zorvikar.Engine.Color FlashColor = new(1f, 0f, 0f);

    /// <summary>
    /// Kept so that a second press can end the running flash before it starts another on the same
    /// icon.
    /// </summary>
    private Tween? iconFlash;

    /// <summary>The icon's running red flash, if any.</summary>
    public Tween? IconFlash => iconFlash;

    /// <summary>
    /// Acts on the type passed in, not on what the button shows now, so each branch checks for
    /// itself that its offer still stands.
    /// </summary>
    public void OnStatusButtonClick(StructureStatusButtonType type)
    {
        if (structure is not { } shown)
        {
            return;
        }

        switch (type)
        {
            // Both types take the same path: GetFreeCompleteTimer picks the upgrade or the
            // research, whichever can be finished, whatever type was pressed.
            case StructureStatusButtonType.FreeCompleteStructure or StructureStatusButtonType.FreeCompleteResearch:
                FinishFree();
                break;
            case StructureStatusButtonType.RequestAllianceHelp:
                AskForHelp();
                break;
            case StructureStatusButtonType.CollectResources:
                // The icon's place on the screen, handed on to the collection. With no button,
                // icon or city camera it falls back to zero and the collection still goes ahead.
                Vector2 point = GetStatusButton() is { icon: { } icon } && CameraOf() is { } camera
                    ? ToVector2(camera.WorldToScreenPoint(icon.Transform.Position))
                    : Vector2.Zero;
                // One held currency below its limit is enough to collect. With one currency full
                // and another at 40 of 100 the press collects; only when each is full does it
                // toast, sound and flash instead.
                if (!DisplayResourcesAtLimit(shown))
                {
                    StructureCollection.CollectResources(null, shown, point);
                    UpdateButtons();
                }
                else
                {
                    ToastResourcesAtLimit(shown);
                    SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
                    FlashIcon();
                }

                break;
            case StructureStatusButtonType.CollectSupplyDrop:
                // The task runs only if the reward is still due, and the sound only if the task
                // succeeds. The button goes in either case.
                if (Player.GetCurrentPlayer()?.CanCollectPeriodReward() == true && new CollectPeriodicRewardTask(false).Execute())
                {
                    SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionClaimReward();
                }

                HideStatusButton();
                break;
            case StructureStatusButtonType.CollectUnits:
                // Only opens the window; the button stays as it is, since nothing has been
                // collected yet.
                WindowFactory.Instance?.GetEntry<IStructureWindows>()?.CollectUnits(shown);
                break;
            case StructureStatusButtonType.HealingIdle:
                WindowFactory.Instance?.GetEntry<IStructureWindows>()?.OpenHospital();
                SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
                break;
        }
    }

    /// <summary>Every currency the structure holds is at the player's storage limit (so too when it holds none).</summary>
    public static bool DisplayResourcesAtLimit(Data.Model.Cities.Structure shown) =>
        Player.GetCurrentPlayer() is not { } player
        || shown.CurrencySet.GetCurrencies().TrueForAll(held => player.CurrencySet.Quantity(held.Subtype) >= player.GetStorageLimit(held.Subtype));

    /// <summary>
    /// The timer a free finish would apply to, or null when there is none. The structure's own
    /// upgrade comes before any research.
    /// </summary>
    public GameTimer? GetFreeCompleteTimer()
    {
        if (structure?.GetUpgradeTimer() is { } upgrade && GameTimerUtils.CanInstantFinish(upgrade))
        {
            return upgrade;
        }

        // Only the research lab looks further, taking the first of the player's current researches
        // that can be finished at once.
        return Is(StructureType.ResearchLab)
            ? Player.GetCurrentPlayer()?.Controller?.ResearchCache?.GetCurrentResearch().Select(research => research.GetUpgradeTimer())
                .FirstOrDefault(timer => GameTimerUtils.CanInstantFinish(timer))
            : null;
    }

    /// <summary>The first of the structure's running timers (its upgrade, the lab's best research, its queue's troops) that takes alliance help.</summary>
    public GameTimer? GetAllianceHelpTimer()
    {
        // The order is the priority. An upgrade that cannot take help does not end the search: the
        // lab's research or the queue's timer is tried after it.
        GameTimer?[] candidates =
        [
            structure?.IsUpgrading() == true ? structure.GetUpgradeTimer() : null,
            Is(StructureType.ResearchLab) ? BestResearch()?.GetUpgradeTimer() : null,
            Queue() is { } queue && !queue.IsEmpty() ? queue.GetTimer() : null,
        ];
        // Only the timers that run are asked: a missing one is no candidate, not a fault.
        return candidates.FirstOrDefault(timer => timer != null && GameTimerUtils.CanRequestAllianceHelp(timer));
    }

    private void FinishFree()
    {
        // A missing timer and a failed task end alike, with the button hidden and the negative
        // sound.
        if (GetFreeCompleteTimer() is { } timer && new InstantFinishTask(GameTimerUtils.GetBoostable(timer)).Execute())
        {
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionPositive();
            // The whole canvas is refreshed, not just the buttons, because the finished timer may
            // be the one the progress block follows.
            UpdateCanvas();
            return;
        }

        HideStatusButton();
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
    }

    private void AskForHelp()
    {
        // Comparing with true makes a missing window factory or entry count as a refusal, just
        // like a request that returns false.
        if (GetAllianceHelpTimer() is { } timer && WindowFactory.Instance?.GetEntry<IAllianceHelpRequests>()?.Request(timer) == true)
        {
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionPositive();
            // The job itself goes on, so its progress routine is left running and only the offer
            // is worked out again.
            UpdateButtons();
            return;
        }

        // Tells a vanished timer from a refused request: only the first is logged, though the
        // player sees and hears the same.
        if (GetAllianceHelpTimer() is null)
        {
            LogUtils.LogWarning("Progress timer is null");
        }

        HideStatusButton();
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
    }

    // The free-finish template keeps its own look; every other button shows what it offers.
    private void UpdateStatusIcon(StructureStatusButtonType type, StructureCanvasStatusButton button)
    {
        if (button.icon is not { } icon)
        {
            return;
        }

        AssetTrackerSet? trackers = GlobalAssetTrackerSet.Get(true)?.AssetTrackers;
        // A type without a case, or one whose condition fails, leaves the icon untouched; on a new
        // button it is then still transparent and the coloured face shows.
        switch (type)
        {
            case StructureStatusButtonType.RequestAllianceHelp:
                ShowIcon(icon, () => SpriteResourceUtils.LoadCommonIconSprite(this, CommonIconType.IconAllianceHelp, icon, trackers));
                break;
            case StructureStatusButtonType.HealingIdle:
                ShowIcon(icon, () => SpriteResourceUtils.LoadCommonIconSprite(this, CommonIconType.IconHealing, icon, trackers));
                break;
            // Without a produced currency there is no picture to choose, so the case is passed
            // over.
            case StructureStatusButtonType.CollectResources when structure?.GetResourceProduction()?.Subtype is { } currency:
                ShowIcon(icon, () => icon.LoadSprite<CurrencyClient>(currency, trackers, this));
                break;
            case StructureStatusButtonType.CollectSupplyDrop:
                // Period type 1 takes the epic cache; any other value, or no current player, takes
                // the common one.
                string cache = Player.GetCurrentPlayer()?.NextPeriodType == 1 ? CacheMold.EpicAllianceCache : CacheMold.CommonAllianceCache;
                ShowIcon(icon, () => SpriteResourceUtils.LoadSprite<CacheMold>(cache, icon, trackers, this));
                break;
            // Needs both a unit waiting in the queue and a unit made from its subtype, because the
            // sprite is loaded through that unit.
            case StructureStatusButtonType.CollectUnits when Queue()?.GetCollectionUnit()?.Subtype is { } subtype && Data.Model.Units.Unit.Create(subtype, 0, 1) is { } unit:
                ShowIcon(icon, () => unit.LoadSprite(trackers, icon, this));
                break;
        }
    }

    // The icon is shown by its sprite's load: until the picture arrives a white face would stand where it belongs.
    private static void ShowIcon(Zorvikar.Engine.Ui.Graphics.Image icon, Action load)
    {
        // Hiding comes before the load: a sprite that arrived at once would otherwise be hidden
        // again. White replaces the template's zero alpha, which would keep even a loaded picture
        // invisible.
        icon.Enabled = false;
        icon.Color = Zorvikar.Engine.Color.White;
        load();
    }

    /// <summary>The toast of a collection refused because the player's stores are full: one line per currency the structure holds.</summary>
    public static void ToastResourcesAtLimit(Data.Model.Cities.Structure shown)
    {
        string format = LanguageContext.GetScriptLanguageEntry(ResourcesCollectedMaximum, ResourcesCollectedMaximum) ?? ResourcesCollectedMaximum;
        // A structure that holds nothing brings no toast, although DisplayResourcesAtLimit counts
        // it as full.
        foreach (Data.Model.Currencies.Currency held in shown.CurrencySet.GetCurrencies())
        {
            // The tag draws the sprite named after the currency's subtype inline, ahead of the
            // currency's name.
            string currency = "<sprite=\"Emotes\" name=\"" + held.Subtype + "\"> " + SharedUILanguageUtils.SafeGetServerName(held);
            ToastUtils.BeginToast(StringUtils.SafeFormat(format, currency));
        }
    }

    // Three red flashes of the icon: the stores are full, so nothing was collected.
    private void FlashIcon()
    {
        if (GetStatusButton()?.icon is not { } icon)
        {
            return;
        }

        // Two flashes would fight over one colour, so the old one is ended first. It may have
        // stopped part way to red, hence the reset to white.
        iconFlash?.Kill();
        icon.Color = Zorvikar.Engine.Color.White;
        // Two fades of 0.3 seconds make a loop of 0.6, and three loops last 1.8 seconds. The link
        // ties the tween to the icon's object, which can go while the flash still runs.
        iconFlash = Tweens.Sequence()
            .Append(icon.ColorTo(FlashColor, FlashSeconds, Ease.Flash))
            .Append(icon.ColorTo(Zorvikar.Engine.Color.White, FlashSeconds, Ease.Flash))
            .SetLoops(FlashLoops)
            .SetLink(icon.SceneObject);
    }

    /// <summary>
    /// Null while there is no camera manager; the caller then does without a screen point.
    /// </summary>
    private static Zorvikar.Engine.Rendering.Camera? CameraOf() => Ui.Hud.Camera.CameraManager.Instance?.cityCamera;

    /// <summary>
    /// Drops the depth, which a point on the screen does not need.
    /// </summary>
    private static Vector2 ToVector2(Vector3 point) => new(point.X, point.Y);
}
