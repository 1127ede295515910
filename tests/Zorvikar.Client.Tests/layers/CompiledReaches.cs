using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Zorvikar.Client.Tests.Layers;

/// <summary>
/// The client namespaces that each source file's compiled code reaches, read from the built assembly and its
/// portable PDB: every type, member and signature an instruction or a local names, by the namespace its type is
/// declared in, credited to the file of the instruction. It sees what the text does not name yet the compiler needs
/// once the layers are assemblies: a member whose type lives in another layer, reached through a call
/// (<c>session.GetMinigameCache().HasData</c>), or a property declared in another part of a partial class.
/// </summary>
public static class CompiledReaches
{
    private static readonly Lazy<Dictionary<short, OpCode>> OpCodesByValue = new(() =>
        typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (OpCode)field.GetValue(null)!)
            .ToDictionary(code => code.Value));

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
            foreach ((int offset, EntityHandle token) in Tokens(body.GetILReader()))
            {
                Credit(found, points.Last(point => point.Offset <= offset || point == points[0]).File, namespaces.Of(token));
            }
        }

        return found;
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
