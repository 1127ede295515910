using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>The carrier assignment window of a timed mission; for now it keeps the mission it was opened for.</summary>
public sealed class MissionCarriersPanel : ZorvikContentPanel
{
    public Mission? mission { get; private set; }

    public void Init(Mission shown) => mission = shown;

    public override void SetHeader()
    {
    }
}
