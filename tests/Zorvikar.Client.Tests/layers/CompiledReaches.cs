using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Zorvikar.Client.Tests.Layers;

/// <summary>
/// The client namespaces that each source file's compiled code reaches, read from the built assembly and its
/// portable PDB: every type, member and signature an instruction or a local names, by the namespace its type is
/// declared in, credited to the file of the instruction. It sees what the text does not name yet the compiler needs
/// once the layers are assemblies: a member whose type lives in another layer, reached through a call
/// (<c>session.GetMinigameCache().HasData</c>), or a property declared in another part of a partial class. A field's
/// type is read from its declaration, so a field that no code touches still reaches its type's namespace.
/// </summary>
public static class CompiledReaches
{
    private static readonly Lazy<Dictionary<short, OpCode>> OpCodesByValue = new(() =>
        typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (OpCode)field.GetValue(null)!)
            .ToDictionary(code => code.Value));

    // The kind of the PDB's record that lists the documents of a type whose methods have no code in them.
    private static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    private static readonly ConcurrentDictionary<(string Assembly, string SourceFolder, string Root), Lazy<IReadOnlyDictionary<string, SortedSet<string>>>> ReadOnce = new();

    /// <summary>
    /// <see cref="Read"/> made once for the process for each assembly, folder and root, and never changed: several checks
    /// read the test assembly whole the same way, and reading every method of it costs more than the rest of them. The
    /// built assemblies stand still while the tests run.
    /// </summary>
    public static IReadOnlyDictionary<string, SortedSet<string>> Shared(string assembly, string sourceFolder, string root = "Zorvikar.Client") =>
        ReadOnce.GetOrAdd((assembly, sourceFolder, root), key => new(() => Read(key.Assembly, key.SourceFolder, key.Root).AsReadOnly())).Value;

    /// <summary>
    /// What the code of <paramref name="assembly"/> compiled from the files below <paramref name="sourceFolder"/>
    /// reaches, as namespaces two deep below <paramref name="root"/> (<c>Ui.Framework</c>), by file path below that folder.
    /// </summary>
    public static Dictionary<string, SortedSet<string>> Read(string assembly, string sourceFolder, string root = "Zorvikar.Client")
    {
        using var image = new PEReader(File.OpenRead(assembly));
        MetadataReader metadata = image.GetMetadataReader();
        using var symbols = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(assembly, ".pdb")));
        MetadataReader pdb = symbols.GetMetadataReader();
        var namespaces = new NamespaceReader(metadata, root + ".");
        var found = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        var filesOfType = new Dictionary<TypeDefinitionHandle, SortedSet<string>>();

        foreach (MethodDefinitionHandle handle in metadata.MethodDefinitions)
        {
            var points = pdb.GetMethodDebugInformation(handle).GetSequencePoints()
                .Where(point => !point.IsHidden)
                .Select(point => (point.Offset, File: BelowFolder(pdb.GetString(pdb.GetDocument(point.Document).Name), sourceFolder)))
                .ToList();
            MethodDefinition method = metadata.GetMethodDefinition(handle);
            if (points.Count == 0 || method.RelativeVirtualAddress == 0)
            {
                continue;
            }

            MethodBodyBlock body = image.GetMethodBody(method.RelativeVirtualAddress);
            var named = namespaces.OfSignature(method.DecodeSignature(namespaces, null)).ToList();
            if (!body.LocalSignature.IsNil)
            {
                named.AddRange(metadata.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(namespaces, null).SelectMany(local => local));
            }

            Credit(found, points[0].File, named);
            AddFiles(filesOfType, method.GetDeclaringType(), points.Select(point => point.File));
            foreach ((int offset, EntityHandle token) in Tokens(body.GetILReader()))
            {
                Credit(found, points.Last(point => point.Offset <= offset || point == points[0]).File, namespaces.Of(token));
            }
        }

        AddTypeDocuments(pdb, filesOfType, sourceFolder);
        CreditFields(metadata, namespaces, filesOfType, found, sourceFolder);
        return found;
    }

    // A field is named only by its declaration when no code reads or writes it, and a declaration carries no place in
    // the PDB: it is credited to the file of its type that names it (the part of a partial type that declares it), or,
    // where no file of the type names it, to each of the type's files.
    private static void CreditFields(MetadataReader metadata, NamespaceReader namespaces, Dictionary<TypeDefinitionHandle, SortedSet<string>> filesOfType, Dictionary<string, SortedSet<string>> found, string sourceFolder)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (TypeDefinitionHandle handle in metadata.TypeDefinitions)
        {
            TypeDefinition type = metadata.GetTypeDefinition(handle);
            if (FilesOf(metadata, filesOfType, handle) is not { Count: > 0 } files)
            {
                continue;
            }

            foreach (FieldDefinitionHandle fieldHandle in type.GetFields())
            {
                FieldDefinition field = metadata.GetFieldDefinition(fieldHandle);
                ImmutableArray<string> named = field.DecodeSignature(namespaces, null);
                if (named.IsEmpty)
                {
                    continue;
                }

                string name = DeclaredName(metadata.GetString(field.Name));
                List<string> declaring = files.Count == 1 ? [] : files.Where(file => Names(TextOf(texts, sourceFolder, file), name)).ToList();
                foreach (string file in declaring.Count > 0 ? declaring : (IEnumerable<string>)files)
                {
                    Credit(found, file, named);
                }
            }
        }
    }

    // The name the source gives a field: an auto-property's backing field is written as its property.
    private static string DeclaredName(string field) =>
        field.StartsWith('<') && field.IndexOf('>', StringComparison.Ordinal) is > 1 and int end ? field[1..end] : field;

    private static bool Names(string? text, string name) =>
        text != null && Regex.IsMatch(text, @"(?<![\w@])@?" + Regex.Escape(name) + @"(?!\w)");

    private static string? TextOf(Dictionary<string, string> texts, string sourceFolder, string file)
    {
        if (!texts.TryGetValue(file, out string? text))
        {
            string path = Path.Combine(Zorvikar.Client.Tests.Data.Documents.Fixtures.LocalDataSet.SourceRoot, sourceFolder, file);
            texts[file] = text = File.Exists(path) ? File.ReadAllText(path) : string.Empty;
        }

        return text.Length > 0 ? text : null;
    }

    // The files of a type, or of the type it is nested in when it has none of its own (a nested enum, a struct of fields).
    private static SortedSet<string>? FilesOf(MetadataReader metadata, Dictionary<TypeDefinitionHandle, SortedSet<string>> filesOfType, TypeDefinitionHandle handle)
    {
        for (TypeDefinitionHandle type = handle; !type.IsNil; type = metadata.GetTypeDefinition(type).GetDeclaringType())
        {
            if (filesOfType.TryGetValue(type, out SortedSet<string>? files))
            {
                return files;
            }
        }

        return null;
    }

    private static void AddFiles(Dictionary<TypeDefinitionHandle, SortedSet<string>> filesOfType, TypeDefinitionHandle type, IEnumerable<string?> files)
    {
        foreach (string? file in files)
        {
            if (file == null)
            {
                continue;
            }

            if (!filesOfType.TryGetValue(type, out SortedSet<string>? set))
            {
                filesOfType[type] = set = new SortedSet<string>(StringComparer.Ordinal);
            }

            set.Add(file);
        }
    }

    // A type without code of its own (fields alone, an enum) is placed in its files by the PDB's list of its documents.
    private static void AddTypeDocuments(MetadataReader pdb, Dictionary<TypeDefinitionHandle, SortedSet<string>> filesOfType, string sourceFolder)
    {
        foreach (CustomDebugInformationHandle handle in pdb.CustomDebugInformation)
        {
            CustomDebugInformation information = pdb.GetCustomDebugInformation(handle);
            if (information.Parent.Kind != HandleKind.TypeDefinition || pdb.GetGuid(information.Kind) != TypeDefinitionDocuments)
            {
                continue;
            }

            BlobReader blob = pdb.GetBlobReader(information.Value);
            var files = new List<string?>();
            while (blob.RemainingBytes > 0)
            {
                DocumentHandle document = MetadataTokens.DocumentHandle(blob.ReadCompressedInteger());
                files.Add(BelowFolder(pdb.GetString(pdb.GetDocument(document).Name), sourceFolder));
            }

            AddFiles(filesOfType, (TypeDefinitionHandle)information.Parent, files);
        }
    }

    /// <summary>The path below <paramref name="folder"/> of a PDB document, whether the build kept its full path or mapped the source root away.</summary>
    private static string? BelowFolder(string document, string folder)
    {
        string path = document.Replace('\\', '/');
        string marker = "/" + folder.Trim('/') + "/";
        int at = path.IndexOf(marker, StringComparison.Ordinal);
        return at < 0 ? null : path[(at + marker.Length)..];
    }

    private static void Credit(Dictionary<string, SortedSet<string>> found, string? file, IEnumerable<string> named)
    {
        if (file == null)
        {
            return;
        }

        foreach (string name in named)
        {
            if (!found.TryGetValue(file, out SortedSet<string>? set))
            {
                found[file] = set = new SortedSet<string>(StringComparer.Ordinal);
            }

            set.Add(name);
        }
    }

    /// <summary>The metadata tokens of the instructions that name a type, a member or a signature, with their offsets.</summary>
    private static IEnumerable<(int Offset, EntityHandle Token)> Tokens(BlobReader il)
    {
        var tokens = new List<(int, EntityHandle)>();
        while (il.RemainingBytes > 0)
        {
            int offset = il.Offset;
            short value = il.ReadByte();
            if (value == 0xFE)
            {
                value = unchecked((short)(0xFE00 | il.ReadByte()));
            }

            switch (OpCodesByValue.Value[value].OperandType)
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.ReadByte();
                    break;
                case OperandType.InlineVar:
                    il.ReadInt16();
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.ReadInt64();
                    break;
                case OperandType.InlineSwitch:
                    int targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                    tokens.Add((offset, MetadataTokens.EntityHandle(il.ReadInt32())));
                    break;
                default:
                    il.ReadInt32();
                    break;
            }
        }

        return tokens;
    }

    /// <summary>The client namespaces, two deep, of the types a token or signature names.</summary>
    private sealed class NamespaceReader(MetadataReader metadata, string prefix) : ISignatureTypeProvider<ImmutableArray<string>, object?>
    {
        public IEnumerable<string> Of(EntityHandle token) => token.Kind switch
        {
            HandleKind.TypeDefinition => GetTypeFromDefinition(metadata, (TypeDefinitionHandle)token, 0),
            HandleKind.TypeReference => GetTypeFromReference(metadata, (TypeReferenceHandle)token, 0),
            HandleKind.TypeSpecification => metadata.GetTypeSpecification((TypeSpecificationHandle)token).DecodeSignature(this, null),
            HandleKind.MethodDefinition => Of(metadata.GetMethodDefinition((MethodDefinitionHandle)token).GetDeclaringType())
                .Concat(OfSignature(metadata.GetMethodDefinition((MethodDefinitionHandle)token).DecodeSignature(this, null))),
            HandleKind.FieldDefinition => Of(metadata.GetFieldDefinition((FieldDefinitionHandle)token).GetDeclaringType())
                .Concat(metadata.GetFieldDefinition((FieldDefinitionHandle)token).DecodeSignature(this, null)),
            HandleKind.MemberReference => OfMember(metadata.GetMemberReference((MemberReferenceHandle)token)),
            HandleKind.MethodSpecification => Of(metadata.GetMethodSpecification((MethodSpecificationHandle)token).Method)
                .Concat(metadata.GetMethodSpecification((MethodSpecificationHandle)token).DecodeSignature(this, null).SelectMany(argument => argument)),
            _ => [],
        };

        public IEnumerable<string> OfSignature(MethodSignature<ImmutableArray<string>> signature) =>
            signature.ReturnType.Concat(signature.ParameterTypes.SelectMany(parameter => parameter));

        private IEnumerable<string> OfMember(MemberReference member) =>
            Of(member.Parent).Concat(member.GetKind() == MemberReferenceKind.Method
                ? OfSignature(member.DecodeMethodSignature(this, null))
                : member.DecodeFieldSignature(this, null));

        public ImmutableArray<string> GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            TypeDefinition type = reader.GetTypeDefinition(handle);
            return type.GetDeclaringType() is { IsNil: false } outer ? GetTypeFromDefinition(reader, outer, 0) : Named(reader.GetString(type.Namespace));
        }

        public ImmutableArray<string> GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
        {
            TypeReference type = reader.GetTypeReference(handle);
            return type.ResolutionScope.Kind == HandleKind.TypeReference
                ? GetTypeFromReference(reader, (TypeReferenceHandle)type.ResolutionScope, 0)
                : Named(reader.GetString(type.Namespace));
        }

        public ImmutableArray<string> GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        public ImmutableArray<string> GetGenericInstantiation(ImmutableArray<string> genericType, ImmutableArray<ImmutableArray<string>> typeArguments) =>
            [.. genericType, .. typeArguments.SelectMany(argument => argument)];

        public ImmutableArray<string> GetFunctionPointerType(MethodSignature<ImmutableArray<string>> signature) => [.. OfSignature(signature)];

        public ImmutableArray<string> GetModifiedType(ImmutableArray<string> modifier, ImmutableArray<string> unmodifiedType, bool isRequired) => unmodifiedType;

        public ImmutableArray<string> GetArrayType(ImmutableArray<string> elementType, ArrayShape shape) => elementType;

        public ImmutableArray<string> GetSZArrayType(ImmutableArray<string> elementType) => elementType;

        public ImmutableArray<string> GetByReferenceType(ImmutableArray<string> elementType) => elementType;

        public ImmutableArray<string> GetPointerType(ImmutableArray<string> elementType) => elementType;

        public ImmutableArray<string> GetPinnedType(ImmutableArray<string> elementType) => elementType;

        public ImmutableArray<string> GetGenericMethodParameter(object? genericContext, int index) => [];

        public ImmutableArray<string> GetGenericTypeParameter(object? genericContext, int index) => [];

        public ImmutableArray<string> GetPrimitiveType(PrimitiveTypeCode typeCode) => [];

        private ImmutableArray<string> Named(string space)
        {
            if (!space.StartsWith(prefix, StringComparison.Ordinal))
            {
                return [];
            }

            string[] parts = space[prefix.Length..].Split('.');
            return [parts.Length > 1 ? parts[0] + "." + parts[1] : parts[0]];
        }
    }
}
