using Zorvikar.Client.Ui.Presentation.Alliances;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>A page that holds an emblem being edited and the callback it is to be handed to.</summary>
public interface IEmblemDataHandler
{
    EmblemData EmblemData { get; }

    EmblemCreatedCallback? GetEmblemCallback();
}
