using Zorvikar.Engine.Assets.Sprites;

namespace Zorvikar.Engine.Assets;

public sealed partial class AssetSystem
{
    private Func<string, string?>? placeholderLabels;
    private Func<string, string?>? placeholderPictograms;

    /// <summary>
    /// The word a generated placeholder shows for a sprite name, as the program names the thing it stands in for;
    /// null or empty leaves the name's initials. Setting it paints again the generated sprites already made.
    /// </summary>
    public Func<string, string?>? PlaceholderLabels
    {
        get => placeholderLabels;
        set
        {
            placeholderLabels = value;
            RelabelPlaceholders();
        }
    }

    /// <summary>
    /// The pictogram (a <see cref="PictogramPainter"/> name) a generated placeholder of a sprite name shows instead of
    /// words, for a thing whose icon is drawn too small for a word to read; null leaves the words. Setting it paints
    /// again the generated sprites already made.
    /// </summary>
    public Func<string, string?>? PlaceholderPictograms
    {
        get => placeholderPictograms;
        set
        {
            placeholderPictograms = value;
            RelabelPlaceholders();
        }
    }

    /// <summary>
    /// Paints again, in place, every loaded generated sprite whose label has changed (the program's names arrived
    /// or their language was switched); answers how many were painted.
    /// </summary>
    public int RelabelPlaceholders()
    {
        var painted = 0;
        foreach (var asset in loaded.Values)
        {
            if (asset.Object is SpriteAtlas atlas)
            {
                painted += atlas.Relabel();
            }
        }

        return painted;
    }

    private string? PlaceholderLabel(string name) => placeholderLabels?.Invoke(name);

    private string? PlaceholderPictogram(string name) => placeholderPictograms?.Invoke(name);
}
