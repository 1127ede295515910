using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Widgets.Carriers;

namespace Zorvikar.Client.Tests.Ui.Widgets.Carriers;

/// <summary>The battle roles' pictures read each role's name in the language in use, and a word of their own before any is loaded.</summary>
public sealed class CarrierRoleNameTests
{
    [Theory]
    [InlineData("en-US_client.json", "Damage", "Tank", "Healer")]
    [InlineData("de-DE_client.json", "Schaden", "Tank", "Heiler")]
    [InlineData(null, "Damage", "Tank", "Healer")]
    public void EachRoleReadsItsName(string? file, string damage, string tank, string support)
    {
        var language = new LanguageFile();
        if (file != null)
        {
            LanguageFileParser.ParseFile(language, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", file)));
        }

        LanguageContext.Instance.SetLanguageFile(language, LanguageFileType.Client);

        Assert.Equal([damage, tank, support], CarrierStars.RolePlaceholders.Select(r => CarrierStars.RoleName(r.Key, r.Word)));
    }
}
