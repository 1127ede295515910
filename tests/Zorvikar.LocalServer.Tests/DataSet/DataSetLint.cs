/*
 * Loads a folder of JSON files and turns what does not hold into lines of text, kept in the order
 * the checks find them. Check makes an instance and Run drives it: load the files, read schemas
 * and language keys into fields, read the definitions, then run the checks that depend on those
 * fields. CheckRecord, CheckValue and CheckNested walk a document by calling each other, and a
 * Side tells them which schema, definitions and texts to measure against. The checks here report
 * and carry on, so one run can list many problems; a file that does not load ends the run before
 * any content is checked.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.LocalServer.Tests.DataSet;

/// <summary>
/// Reads the server's data set the way a lint pass would and lists what is wrong, each problem naming its
/// file and record. The schemas are the oracle: every key of every document and of the snapshot must be a
/// field of its type's schema document and hold the kind of value the field names; every subtype a
/// record names must have a definition; every text key must be in the language file of its side. The
/// rules the client's reader and model impose beyond that are in the partial files beside this one.
/// </summary>
internal sealed partial class DataSetLint
{
    /// <summary>
    /// At least one character must follow the "~", and capitals do not match:
    /// "~script_level_shortened_text" is a key, "~" and "~Farm" are not.
    /// </summary>
    private static readonly Regex TextKey = new("^~[a-z0-9_]+$", RegexOptions.CultureInvariant);

    private readonly string directory;
    /// <summary>
    /// The time is the caller's to give, so a test can fix it.
    /// </summary>
    private readonly long now;
    /// <summary>
    /// Report appends here and Check hands this same list back, so its order is the order in which
    /// the checks ran.
    /// </summary>
    private readonly List<string> problems = [];
    /// <summary>
    /// Type name to field name to constraint, compared case-sensitively. A type or field that
    /// ReadSchema rejected is absent here, so records that use it are reported too.
    /// </summary>
    private Dictionary<string, Dictionary<string, LintConstraint>> serverSchema = [];
    private Dictionary<string, Dictionary<string, LintConstraint>> clientSchema = [];
    /// <summary>
    /// Holds the keys only, and just those ReadLanguage accepted; the wording itself is checked
    /// straight from the file.
    /// </summary>
    private HashSet<string> serverTexts = [];
    private HashSet<string> clientTexts = [];
    /// <summary>
    /// This first value only keeps the field from being null: Run replaces it once the schemas and
    /// texts are read, ahead of the checks that use definitions.
    /// </summary>
    private Definitions molds = Definitions.Read(default);
    private Definitions clientMolds = Definitions.Read(default);

    private DataSetLint(string directory, long now)
    {
        this.directory = directory;
        this.now = now;
    }

    /// <summary>Every problem of the data set in the folder; empty when it is sound.</summary>
    public static IReadOnlyList<string> Check(string directory, long now)
    {
        // A new instance for each call keeps one folder's problems and lookups out of another's.
        var lint = new DataSetLint(directory, now);
        lint.Run();
        return lint.problems;
    }

    /// <summary>
    /// The order matters: the fields filled first are what the later checks look things up in, so a
    /// new check belongs after the assignment of whatever it reads.
    /// </summary>
    private void Run()
    {
        var files = new Dictionary<string, JsonDocument>(StringComparer.Ordinal);
        string[] names = ["schema.json", "client_schema.json", "molds.json", "client_molds.json", "en-US.json", "en-US_client.json", .. ServedDataSet.SnapshotFileNames, ServedDataSet.NewPlayerFileName, .. ServedDataSet.AllianceFileNames, "server_config.json", ServedDataSet.RealmsFileName, RosterFileName];
        // All names are tried before giving up, so one run names every file that is missing or
        // unreadable, not just the first.
        foreach (string name in names)
        {
            if (Load(name) is { } document)
            {
                files[name] = document;
            }
        }
        // The files are keyed by name, so the names must be distinct: one listed twice would leave
        // the count short and end every run here, with no problem reported for it.
        if (files.Count < names.Length)
        {
            return;
        }

        // From here on each files[...] lookup relies on the check above: a name in the list is
        // surely loaded. A check that needs another file must have it added to names.
        serverSchema = ReadSchema("schema.json", files["schema.json"].RootElement);
        clientSchema = ReadSchema("client_schema.json", files["client_schema.json"].RootElement);
        serverTexts = ReadLanguage("en-US.json", files["en-US.json"].RootElement, "~");
        clientTexts = ReadLanguage("en-US_client.json", files["en-US_client.json"].RootElement, "~gui_", "~script_");
        CheckCombinedActionTexts("en-US_client.json", files["en-US_client.json"].RootElement);
        CheckLanguageWords("en-US.json", files["en-US.json"].RootElement);
        CheckLanguageWords("en-US_client.json", files["en-US_client.json"].RootElement);
        // The language's level form is taken from the client texts for both files, since its key
        // starts with "~script_", a prefix that ReadLanguage accepts only in the client file.
        CheckLevelForms("en-US.json", files["en-US.json"].RootElement, files["en-US_client.json"].RootElement);
        CheckLevelForms("en-US_client.json", files["en-US_client.json"].RootElement, files["en-US_client.json"].RootElement);
        CheckMissionNames("en-US.json", files["en-US.json"].RootElement);
        molds = ReadDocuments("molds.json", files["molds.json"].RootElement, serverSchema);
        clientMolds = ReadDocuments("client_molds.json", files["client_molds.json"].RootElement, clientSchema);

        // A Side copies the references held in the fields at this moment, so it can only be built
        // once schemas, texts and definitions are all read. Only the server's definitions must
        // have a text key in every "name".
        var server = new Side("molds.json", serverSchema, molds, serverTexts, NamesAreTextKeys: true);
        var client = new Side("client_molds.json", clientSchema, clientMolds, clientTexts, NamesAreTextKeys: false);
        ReadClientRealmSubtypes(files["server_config.json"].RootElement);
        CheckDefinitions(server);
        CheckDefinitions(client);
        CheckServerRules();
        CheckObjectivesPay();
        CheckTrialsPay(files);
        CheckSalesPay(files);
        CheckCachesPay();
        CheckClientPairs();
        CheckTutorials(files);
        CheckCarriersDrawn(files);
        CheckCarrierRecruitLevel();
        CheckMissionCarrierLevels();
        CheckCarrierAbilities();
        CheckClientSprites(files["client_molds.json"].RootElement);
        CheckCarouselPictures(files);
        CheckChapterPictures();
        CheckStatusEffectPictures();
        CheckLocationPictures();
        CheckPicturesApart();
        CheckClientFormatTexts();
        CheckServedForUse(files["client_molds.json"].RootElement);
        foreach (string name in (string[])[.. ServedDataSet.SnapshotFileNames, ServedDataSet.NewPlayerFileName])
        {
            var snapshot = files[name].RootElement;
            // The copy keeps the server's schema, definitions and texts but reports under the
            // snapshot's file name. With NamesAreTextKeys off a "name" may be free text, though
            // one that starts with "~" is still looked up.
            CheckRecord(server with { File = name, NamesAreTextKeys = false }, "player", "player", snapshot, "player", "player");
            CheckSnapshotRules(name, snapshot);
            CheckHeldCarriersListed(name, snapshot);
            CheckChapterNumbers(name, snapshot);
            CheckHeldObjectives(name, snapshot);
            CheckProgressReports(name, snapshot);
        }
        foreach (string name in ServedDataSet.AllianceFileNames)
        {
            // The path given here, "alliance", is also what CheckText goes by to leave an
            // alliance's "tag" alone; another path would have the tag looked up as a text key.
            CheckRecord(server with { File = name, NamesAreTextKeys = false }, "alliance", "alliance", files[name].RootElement, "alliance", "alliance");
            CheckAllianceRules(name, files[name].RootElement, files);
        }
        CheckConfig(files["server_config.json"].RootElement);
        CheckDisplayDivisors(files);
        CheckLocationLevelCounters();
        CheckBuiltStructureCounters();
        CheckItemsBoughtCounters();
        CheckRealms(files[ServedDataSet.RealmsFileName].RootElement, files);
        CheckLocationResources(files["en-US.json"].RootElement, files["en-US_client.json"].RootElement);
        CheckResourceStats(files["en-US.json"].RootElement);
    }

    /// <summary>How one side's records are read: its schema, its definitions and its language file.</summary>
    private sealed record Side(
        string File,
        Dictionary<string, Dictionary<string, LintConstraint>> Schema,
        Definitions Definitions,
        HashSet<string> Texts,
        bool NamesAreTextKeys);

    /// <summary>
    /// A line reads file, path, colon, message, as in "molds.json mission/first carrier_level: must
    /// be a string". The path is only text for the reader and "(file)" stands for the document as a
    /// whole.
    /// </summary>
    private void Report(string file, string path, string message) => problems.Add($"{file} {path}: {message}");

    /// <summary>
    /// Null means the problem is already reported, so the caller adds nothing. The document is not
    /// disposed here, because the elements taken from it can be read only while it is open.
    /// </summary>
    private JsonDocument? Load(string name)
    {
        string path = Path.Combine(directory, name);
        if (!File.Exists(path))
        {
            Report(name, "(file)", "missing");
            return null;
        }
        try
        {
            // A comment in the file makes the parser throw, and so does a trailing comma, which
            // the default options refuse; both end up as the "is not JSON" problem below.
            var document = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Disallow });
            // The checks take the root's members by name, so a file holding an array or a bare
            // value is turned away here, just like one that does not parse.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Report(name, "(file)", "does not hold one JSON object");
                return null;
            }
            return document;
        }
        catch (JsonException e)
        {
            Report(name, "(file)", "is not JSON: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Builds the lookup that CheckRecord uses. A type that is not an object is left out after its
    /// report, so records of that type are then reported as having no schema document.
    /// </summary>
    private Dictionary<string, Dictionary<string, LintConstraint>> ReadSchema(string file, JsonElement root)
    {
        var schema = new Dictionary<string, Dictionary<string, LintConstraint>>(StringComparer.Ordinal);
        foreach (var type in Members(file, "(file)", root))
        {
            if (type.Value.ValueKind != JsonValueKind.Object)
            {
                Report(file, type.Name, "a schema document must be an object");
                continue;
            }
            var fields = new Dictionary<string, LintConstraint>(StringComparer.Ordinal);
            foreach (var field in Members(file, type.Name, type.Value))
            {
                // A null from LintConstraint.Read means the field's description was not
                // understood. The field is then left out, and a record that holds it is reported
                // as well.
                if (LintConstraint.Read(field.Value) is { } constraint)
                {
                    fields[field.Name] = constraint;
                }
                else
                {
                    Report(file, $"{type.Name}.{field.Name}", "is not a constraint the client reads");
                }
            }
            // When a type is written twice the later one wins here; Members has already reported
            // the repeat.
            schema[type.Name] = fields;
        }
        return schema;
    }

    /// <summary>
    /// An entry must be a string, match TextKey and start with one of the prefixes to be returned.
    /// One that fails is reported and left out, so a record naming it is reported as well.
    /// </summary>
    private HashSet<string> ReadLanguage(string file, JsonElement root, params string[] prefixes)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in Members(file, "(file)", root))
        {
            if (entry.Value.ValueKind != JsonValueKind.String)
            {
                Report(file, entry.Name, "a language text must be a string");
            }
            else if (!TextKey.IsMatch(entry.Name) || !prefixes.Any(p => entry.Name.StartsWith(p, StringComparison.Ordinal)))
            {
                // The slice drops each prefix's own "~", which the message already shows: "~gui_"
                // and "~script_" read as "gui_" or "script_".
                Report(file, entry.Name, $"is not a text key of this file (\"~\", then {string.Join(" or ", prefixes.Select(p => '"' + p[1..] + '"'))}, then a-z, 0-9 and \"_\")");
            }
            else
            {
                keys.Add(entry.Name);
            }
        }
        return keys;
    }

    /// <summary>
    /// An action's text is not the text of the action combined with another: "buy_text" that read "Buy and use" put
    /// "Buy and use" on rows that only buy, beside the "buy_and_use_text" those rows never show.
    /// </summary>
    private void CheckCombinedActionTexts(string file, JsonElement root)
    {
        // Assigning by key keeps the last text of a repeated key, where Add would throw;
        // ReadLanguage reports the repeat when it reads the same file.
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in Members(file, "(file)", root).Where(entry => entry.Value.ValueKind == JsonValueKind.String))
        {
            texts[entry.Name] = entry.Value.GetString()!;
        }
        const string Suffix = "_text";
        // An action's text is compared only with the combined actions' texts that read the same, in the file's order:
        // against every text of the file, the thousands of keys made this the lint's longest pass.
        var actions = texts.Where(entry => entry.Key.EndsWith(Suffix, StringComparison.Ordinal)).ToList();
        // Looking up a text gives the keys that carry it, so each action meets only those few. The
        // comparison is ordinal: "Buy and use" and "Buy and Use" count as different texts.
        ILookup<string, string> keysByText = actions.ToLookup(entry => entry.Value, entry => entry.Key, StringComparer.Ordinal);
        foreach (var (key, text) in actions)
        {
            // For "~script_buy_text" the five characters of "_text" are cut and the prefix is
            // "~script_buy_and_". "~script_buy_and_use_text" starts with it and is reported if it
            // reads the same. The key never matches itself, since "_text" stands where the prefix
            // has "_and_".
            string combinedPrefix = key[..^Suffix.Length] + "_and_";
            foreach (string combined in keysByText[text])
            {
                if (combined.StartsWith(combinedPrefix, StringComparison.Ordinal))
                {
                    Report(file, key, $"reads \"{text}\", the text of {combined}: it says more than its action");
                }
            }
        }
    }

    /// <summary>
    /// A documents file read by the server's own reader, which cuts it as the client's reader does; what the
    /// reader skips, a repeated key and a type without a schema document are problems of the file.
    /// </summary>
    private Definitions ReadDocuments(string file, JsonElement root, Dictionary<string, Dictionary<string, LintConstraint>> schema)
    {
        // The callback puts whatever the reader complains of into the same list of problems, under
        // this file's name.
        var definitions = Definitions.Read(root, (path, message) => Report(file, path, message));
        foreach (var type in Members(file, "(file)", root))
        {
            if (type.Value.ValueKind == JsonValueKind.Object && type.Value.TryGetProperty("_subtypes", out var subtypes) && subtypes.ValueKind == JsonValueKind.Object)
            {
                // Called only for its report of repeated subtype names; the returned list is not
                // needed. Repeats among the types are found by the outer call, and repeats inside
                // a document by CheckRecord.
                Members(file, type.Name, subtypes);
            }
        }
        foreach (string type in definitions.Types.Where(t => !schema.ContainsKey(t)))
        {
            Report(file, type, "has no schema document, so the reader cannot order it after the types it names");
        }
        return definitions;
    }

    /// <summary>
    /// The type's own document is the one whose subtype equals the type. It is reported as
    /// "mission", any other as "mission/first".
    /// </summary>
    private void CheckDefinitions(Side side)
    {
        foreach (string type in side.Definitions.Types)
        {
            foreach (var (subtype, document) in side.Definitions.DocumentsOf(type))
            {
                // "_subtypes" is skipped because it holds further documents rather than a field,
                // and the schema lookup would report it as unknown. The subtype is also passed as
                // recordSubtype, for targets that name no type.
                CheckRecord(side, type, subtype, document, subtype == type ? type : $"{type}/{subtype}", subtype, skip: "_subtypes");
            }
        }
    }

    /// <summary>
    /// One record against the schema document of its type. <paramref name="ownSubtype"/> is the subtype the
    /// record stands for: a "target" field without a type names a document of that type (a cost of subtype
    /// "currency" names a currency).
    /// </summary>
    private void CheckRecord(Side side, string type, string ownSubtype, JsonElement record, string path, string? recordSubtype, string? skip = null)
    {
        // Without a schema document every member would be reported as unknown, so one problem is
        // given for the record and its members are left alone.
        if (!side.Schema.TryGetValue(type, out var fields))
        {
            Report(side.File, path, $"\"{type}\" has no schema document");
            return;
        }
        // Only members that are present are checked; a schema field the record leaves out is not
        // reported here.
        foreach (var member in Members(side.File, path, record))
        {
            if (member.Name == skip)
            {
                continue;
            }
            string at = $"{path} {member.Name}";
            // These two names are accepted in any record without a schema field. Here they only
            // have to be strings; whether a nested record's subtype exists is for CheckNested to
            // say.
            if (member.Name == "subtype" || member.Name == "type")
            {
                if (member.Value.ValueKind != JsonValueKind.String)
                {
                    Report(side.File, at, "must be a string");
                }
                continue;
            }
            if (!fields.TryGetValue(member.Name, out var constraint))
            {
                Report(side.File, at, $"is not a field of \"{type}\" in the schema");
                continue;
            }
            CheckValue(side, constraint, member.Value, at, recordSubtype, member.Name);
        }
    }

    /// <summary>
    /// Calls itself for array elements and goes through CheckNested for documents, lengthening the
    /// path on the way so that a problem deep inside still shows where it is.
    /// </summary>
    private void CheckValue(Side side, LintConstraint constraint, JsonElement value, string path, string? recordSubtype, string key)
    {
        // Null is settled before the switch, so the cases below need not allow for it. The
        // elements of an array come through here too, each judged by the element's own constraint.
        if (value.ValueKind == JsonValueKind.Null)
        {
            if (!constraint.AllowNull)
            {
                Report(side.File, path, $"null where the schema asks for {constraint.Kind}");
            }
            return;
        }
        switch (constraint.Kind)
        {
            case "int":
                // IsInteger must come first: TryGetInt32 throws on a value that is not a number.
                // 2147483647 passes, 2147483648 is too large here but passes as "long", and 1.0
                // fails both.
                Expect(side, path, IsInteger(value) && value.TryGetInt32(out _), "a whole number in 32 bits, written without a fraction");
                break;
            case "long":
                Expect(side, path, IsInteger(value) && value.TryGetInt64(out _), "a whole number, written without a fraction");
                break;
            case "double":
                // The way the number is written decides, not its size: 1 is refused, while 1.0 and
                // 1e3 are taken.
                Expect(side, path, value.ValueKind == JsonValueKind.Number && !IsInteger(value), "a real number written with a fraction (1.0, not 1)");
                break;
            case "bool":
                Expect(side, path, value.ValueKind is JsonValueKind.True or JsonValueKind.False, "true or false");
                break;
            case "string":
            case "str":
                if (Expect(side, path, value.ValueKind == JsonValueKind.String, "a string"))
                {
                    string text = value.GetString()!;
                    // Both bounds are allowed lengths: with 1 and 3, "abc" passes while "" and
                    // "abcd" are reported. A plain "string" has no length check.
                    if (constraint.Kind == "str" && (text.Length < constraint.Min || text.Length > constraint.Max))
                    {
                        Report(side.File, path, $"\"{text}\" is not {constraint.Min} to {constraint.Max} characters long");
                    }
                    CheckText(side, path, text, key);
                }
                break;
            case "target":
                if (Expect(side, path, value.ValueKind == JsonValueKind.String, "the subtype of a definition"))
                {
                    // The schema's type goes first. Without one the record's subtype serves as the
                    // type: a cost of subtype "currency" with the target "gold" looks for a
                    // "currency" definition named "gold". If both are null there is nothing to
                    // look in, which is reported.
                    string? targetType = constraint.Target ?? recordSubtype;
                    string target = value.GetString()!;
                    if (targetType is null)
                    {
                        Report(side.File, path, "names a subtype, but its record names no type to look it up in");
                    }
                    else if (!IsDefined(side, targetType, target))
                    {
                        Report(side.File, path, $"names \"{target}\", which no \"{targetType}\" definition has");
                    }
                }
                break;
            case "doc":
                if (Expect(side, path, value.ValueKind == JsonValueKind.Object, $"a \"{constraint.Target}\" document"))
                {
                    // CheckNested reads properties straight off the value, so it must only be
                    // reached once Expect has found an object.
                    CheckNested(side, constraint.Target!, value, path);
                }
                break;
            case "array":
                if (Expect(side, path, value.ValueKind == JsonValueKind.Array, "an array"))
                {
                    int index = 0;
                    foreach (var element in value.EnumerateArray())
                    {
                        // The index counts from 0 and goes into the path, as in "costs[0]". The
                        // key stays the array's own, so strings in an array called "tag" follow
                        // the same text rule as a single "tag".
                        CheckValue(side, constraint.Element!, element, $"{path}[{index++}]", recordSubtype, key);
                    }
                }
                break;
            default:
                // A kind without a case is reported rather than passed over, so a new schema type
                // cannot go unchecked in silence.
                Report(side.File, path, $"the schema type \"{constraint.Kind}\" is not one the lint knows");
                break;
        }
    }

    private void CheckNested(Side side, string type, JsonElement value, string path)
    {
        // Stays null when the subtype is absent or not a string; CheckRecord reports the latter
        // when it reaches that member.
        string? subtype = null;
        if (value.TryGetProperty("subtype", out var named) && named.ValueKind == JsonValueKind.String)
        {
            subtype = named.GetString()!;
            // IsKindKeyed decides which rule holds: for such a type the name must be a known kind,
            // for any other it must be a definition. Hence the inner test: an unknown kind is
            // reported once and not also looked up as a definition.
            if (IsKindKeyed(type, subtype, out bool known))
            {
                if (!known)
                {
                    Report(side.File, path, $"names the kind \"{subtype}\", which the client registers no \"{type}\" for");
                }
            }
            else if (!IsDefined(side, type, subtype))
            {
                Report(side.File, path, $"names \"{subtype}\", which no \"{type}\" definition has");
            }
        }
        // The members are checked even when the subtype was reported. The last argument stays null
        // if no subtype was named, so a target without a type inside is reported instead of being
        // looked up under the wrong type.
        CheckRecord(side, type, subtype ?? type, value, path, subtype);
    }

    // A "player" requirement names a figure of the player rather than a document; the campaign's are checked against the chapters.
    // A "global" requirement names a value of the server itself (its clock), which no document defines.
    private bool IsDefined(Side side, string type, string subtype) =>
        side.Definitions.Has(type, subtype) || (type == "player" && IsChapterMissionFigure(subtype))
        || (type == "global" && subtype is "server_time_gte" or "server_time_lte");

    private void CheckText(Side side, string path, string text, string key)
    {
        // This applies to strings inside records; the language files do not pass through here, so
        // a text such as "LV. {0}" keeps its braces.
        if (text.Contains('{') || text.Contains('}'))
        {
            Report(side.File, path, "a brace inside a string breaks the reader's cutting of the file");
        }
        // An alliance's "tag" is its own short name, not a text key.
        bool mustBeKey = (side.NamesAreTextKeys && key == "name") || (key == "tag" && !path.StartsWith("alliance ", StringComparison.Ordinal));
        // A "~" at the start makes any string a key, whatever its field. A field that must hold a
        // key is looked up even without the "~", so a plain or empty "name" in the server's
        // definitions is reported.
        if (text.StartsWith('~') || mustBeKey)
        {
            if (!side.Texts.Contains(text))
            {
                Report(side.File, path, $"the text key \"{text}\" is not in the language file");
            }
        }
    }

    /// <summary>
    /// Gives the condition back so that a caller can report a wrong kind and, in the same step,
    /// skip reading a value it could not read.
    /// </summary>
    private bool Expect(Side side, string path, bool holds, string wanted)
    {
        if (!holds)
        {
            Report(side.File, path, "must be " + wanted);
        }
        return holds;
    }

    /// <summary>
    /// Tells how a number is written, not what it is worth: 5 and -5 are integers, 5.0 and 5e0 are
    /// not.
    /// </summary>
    private static bool IsInteger(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number)
        {
            return false;
        }
        // The raw text is needed because a parsed number no longer shows whether it was written 1
        // or 1.0.
        string raw = value.GetRawText();
        return raw.IndexOfAny(['.', 'e', 'E']) < 0;
    }

    /// <summary>The members of an object; a key repeated in one object is a problem of its own.</summary>
    private List<JsonProperty> Members(string file, string path, JsonElement element)
    {
        // The empty list lets callers loop without a check of their own: the wrong kind is
        // reported once and the loop does nothing.
        if (element.ValueKind != JsonValueKind.Object)
        {
            Report(file, path, "must be an object");
            return [];
        }
        var members = element.EnumerateObject().ToList();
        // Almost every object names each key once: only one that repeats a key is grouped to name them.
        var names = new HashSet<string>(members.Count, StringComparer.Ordinal);
        // Add returns false for a name already in the set, so this both fills the set and stops at
        // the first repeat.
        if (members.TrueForAll(member => names.Add(member.Name)))
        {
            return members;
        }
        // One report for each repeated key, even if it is written three times. The list returned
        // still holds every copy, so a caller sees and checks them all.
        foreach (var repeated in members.GroupBy(m => m.Name, StringComparer.Ordinal).Where(g => g.Count() > 1))
        {
            Report(file, $"{path} {repeated.Key}", "is written more than once");
        }
        return members;
    }

    /// <summary>
    /// Null covers an element that is not an object, a key that is not there and a number that is
    /// no whole 64-bit one, so a caller cannot tell these apart.
    /// </summary>
    private static long? LongOf(JsonElement element, string key) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(key, out var value) && value.TryGetInt64(out long number) ? number : null;

    /// <summary>
    /// A value of another kind, JSON null included, gives null just as a missing key does; an empty
    /// string comes back as an empty string.
    /// </summary>
    private static string? StringOf(JsonElement element, string key) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// The invariant culture keeps the minus sign and digits the same on every machine, so a number
    /// turned to text can be compared with one in the data.
    /// </summary>
    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);
}
