using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>A player's request to join an alliance, with its text and the text's translations.</summary>
public class AllianceApplication : GameData
{
    private readonly List<Translation> translations = [];

    public AllianceApplication(AllianceApplicationMold mold)
        : base(mold)
    {
        Sender = mold.sender;
        Content = mold.content;
        CreatedTime = mold.created_ts;
        Declined = mold.declined;
        DeclinedBy = mold.declined_by;
        Language = mold.language;
        ModelConversions.AddConverted(mold.translations, translations, m => (Translation?)m);
    }

    /// <summary>The applying player.</summary>
    public long Sender { get; set; }

    public string? Content { get; set; }

    public long CreatedTime { get; set; }

    public bool Declined { get; set; }

    /// <summary>The member who declined it.</summary>
    public long DeclinedBy { get; set; }

    /// <summary>The language the text is written in.</summary>
    public string? Language { get; set; }

    public static explicit operator AllianceApplication?(AllianceApplicationMold? mold) => mold == null ? null : new AllianceApplication(mold);

    public List<Translation> GetTranslations() => translations;
}
