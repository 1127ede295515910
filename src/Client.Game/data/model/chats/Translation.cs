using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Chats;

namespace Zorvikar.Client.Data.Model.Chats;

/// <summary>The runtime form of a "translation" document.</summary>
public class Translation : GameData
{
    public Translation(TranslationMold mold)
        : base(mold)
    {
        Content = mold.content;
        Language = mold.language;
    }

    public string? Content { get; set; }

    public string? Language { get; set; }

    /// <summary>The translation as shown, made once beside the text as the server sent it.</summary>
    public string? DisplayContent { get; set; }

    public static explicit operator Translation?(TranslationMold? mold) => mold == null ? null : new Translation(mold);
}
