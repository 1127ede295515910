/*
 * Typed form of one "structure" document, the outermost of the nested bench documents. OnParseKey
 * fills the simple fields and parses "levels" into an array of level documents, which in turn
 * parse their own costs, stats and rewards.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Bench.Documents;

internal sealed class BenchStructureMold : JsonGameMold
{
    public string? name;
    public int width;
    public int height;
    public bool unmovable;
    public string? unit_type;
    public BenchStructureLevelMold?[]? levels;

    public BenchStructureMold()
        : base("structure")
    {
    }

    public override JsonGameMold CloneNew() => new BenchStructureMold();

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.GetString(true);
                break;
            case "width":
                width = value.GetInt(true);
                break;
            case "height":
                height = value.GetInt(true);
                break;
            case "unmovable":
                unmovable = value.GetBoolean(true);
                break;
            case "unit_type":
                var text = value.GetString(true);
                // The generator writes just twelve different unit types (index % 12), so the same
                // text recurs across thousands of structures; it passes through Intern before
                // being stored.
                unit_type = MoldStrings.Intern(text);
                break;
            case "levels":
                levels = value.ParseBaseObjectArray<BenchStructureLevelMold>(moldManager, isMold);
                break;
        }
    }
}
