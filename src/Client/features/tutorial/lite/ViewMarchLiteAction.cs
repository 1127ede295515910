using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>A guided hint that takes the world camera to a march.</summary>
public class ViewMarchLiteAction(March march, bool selectLocation, bool selectMarchFromGrid, bool snap) : LiteAction
{
    public March march { get; } = march;

    public bool selectLocation { get; } = selectLocation;

    public bool selectMarchFromGrid { get; } = selectMarchFromGrid;

    public bool snap { get; } = snap;
}
