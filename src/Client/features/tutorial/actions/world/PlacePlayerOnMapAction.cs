using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Places the player's home city on a realm through the server and completes once the answer is applied; a player
/// placed already completes at once, and a refused placement skips, so that the next start asks again.
/// </summary>
public sealed class PlacePlayerOnMapAction : TutorialAction
{
    public const string AlreadyPlaced = "Player already had realm when calling CityPlaceTask in tutorial substep!";
    public const string Refused = "The server refused the city placement in tutorial substep";

    private CityPlaceTask? task;

    public PlacePlayerOnMapAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (Player.GetCurrentPlayer() is { RealmUidObject.HasUniqueId: true })
        {
            LogUtils.LogWarning(AlreadyPlaced);
            Complete();
            return;
        }

        task = new CityPlaceTask();
        task.RequestReceivedEvent += OnPlaced;
        task.RequestFailedEvent += OnRefused;
        if (!task.Execute())
        {
            Drop();
            SkipWithError("Failed to start CityPlaceTask");
        }
    }

    public override void Unset() => Drop();

    private void OnPlaced(object? sender, TaskEventArgs e)
    {
        Drop();
        if (!completed && !skipped)
        {
            Complete();
        }
    }

    private void OnRefused(object? sender, TaskEventArgs e)
    {
        Drop();
        if (!completed && !skipped)
        {
            SkipWithError(Refused);
        }
    }

    private void Drop()
    {
        if (task != null)
        {
            task.RequestReceivedEvent -= OnPlaced;
            task.RequestFailedEvent -= OnRefused;
        }
    }
}
