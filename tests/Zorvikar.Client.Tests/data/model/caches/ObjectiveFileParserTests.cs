/*
 * Runs ObjectiveFileParser.ParseFile over small texts and compares the goals it files with an
 * expected string. The parser hands each goal to IObjectiveFile.Add, which RecordingFile stores as
 * subtype=level, so one joined string checks names, levels, order and duplicates at once.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Data.Model.Caches;

namespace Zorvikar.Client.Tests.Data.Model.Caches;

public sealed class ObjectiveFileParserTests
{
    /// <summary>
    /// A value that is not wholly a number still files its goal, with level 0, as 1x and abc show.
    /// A last member that is never closed files nothing, while a stray closing brace does not end
    /// the reading: the "b" after it is filed too.
    /// </summary>
    [Theory]
    [InlineData("""{"build_hq": 3}""", "build_hq=3")]
    [InlineData("""ignored text {"a": 2, "b": -1 , "c":4}""", "a=2 b=-1 c=4")]
    [InlineData("""{"a": 3}, "b": 4}""", "a=3 b=4")]
    [InlineData("""{"a": "5"}""", "a=0")]
    [InlineData("""{"a": 1x}""", "a=0")]
    [InlineData("""{"a": abc, "b": 3 }""", "a=0 b=3")]
    [InlineData("""{"a": 1, "a": 2}""", "a=1 a=2")]
    [InlineData("""{"say \"hi\"": 1, "\u0041\u00e9": 2}""", "say \"hi\"=1 Aé=2")]
    [InlineData("""{"bad\q": 1, "cut\u00zz": 2}""", "bad?=1 cutz=2")]
    [InlineData("""{"a": 1} "b": 2}""", "a=1 b=2")]
    [InlineData("""{"a": 1""", "")]
    [InlineData("no object", "")]
    public void TheFileGivesOneGoalPerMemberInOrder(string text, string goals)
    {
        var file = new RecordingFile();

        ObjectiveFileParser.ParseFile(file, text);

        Assert.Equal(goals, string.Join(" ", file.Goals));
    }

    [Fact]
    public void NoTextGivesNoGoal()
    {
        var file = new RecordingFile();

        ObjectiveFileParser.ParseFile(file, null);

        Assert.Empty(file.Goals);
    }

    private sealed class RecordingFile : IObjectiveFile
    {
        public List<string> Goals { get; } = [];

        public void Add(string objectiveSubtype, int level) => Goals.Add(objectiveSubtype + "=" + level);
    }
}
