using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Campaign.Objectives;

namespace Zorvikar.Client.Tests.Features.Campaign.Objectives;

/// <summary>The chapter header's portrait, for a book with art and one without.</summary>
public sealed class ObjectiveChapterPortraitTests : IDisposable
{
    // The shipped portraits atlas.
    private const string Portraits = "677b4cdc28f5eb8cc174da516c4cadd2";

    private readonly ObjectivesRig rig = new(1);

    public void Dispose() => rig.Dispose();

    // A book without art drew its portrait's frame and flag empty: a dark outlined box beside the book's name.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePortraitsFrameIsDrawnOnlyAroundTheBooksArt(bool art)
    {
        ObjectiveChapterHeaderComponent header = rig.Show(ObjectiveChaptersContainer.HeaderBlueprint);
        header.Init(null, new Objective(rig.World.Molds.GetMold<ObjectiveMold>("chapter_a")!), 1);

        header.SetHeaderInfo([new ObjectiveBookClient
        {
            objective_subtypes = ["chapter_a"],
            sprite = art ? new SpriteRefClient { guid = Portraits, name = "book_first_light", atlas = true } : null,
        }]);

        Assert.Equal((art, art), (header.portraitFrame!.SceneObject.ActiveInHierarchy, header.pellanPortrait!.Enabled));
    }
}
