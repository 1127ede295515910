using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>A mission without a duration: a watch button that only logs, and a dismiss that takes the mission off the list.</summary>
public sealed class MissionVideoComponent : MissionComponentBase
{
    public const string WatchMessage = "Clicked Video Ad Button";

    public Button? watchButton { get; set; }

    public Button? dismissButton { get; set; }

    public void OnWatchClick() => LogUtils.Log(WatchMessage);

    public void OnDismissClick()
    {
        if (Mission is { } mission && new MissionDismissTask(mission).Execute())
        {
            Destroy(SceneObject);
        }
    }

    protected override void Awake()
    {
        watchButton?.OnClick.AddListener(OnWatchClick);
        dismissButton?.OnClick.AddListener(OnDismissClick);
    }
}
