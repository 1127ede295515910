using System.Text.Json;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>
/// The catalogue's "material" entries, stored as JSON. One that names a shader is a 3D material of that engine
/// shader with its colour and float properties, e.g. <c>{ "shader": "Zorvikar/Lit", "colors": { "_Color": [0.5, 0.5, 0.5] } }</c>;
/// one without is an interface material (<see cref="UiMaterialFile"/>).
/// </summary>
public static class MaterialFile
{
    public const string ShaderField = "shader";

    /// <summary>Lets the asset layer load the catalogue's material entries.</summary>
    public static void Register(AssetSystem assets) =>
        assets.RegisterLoader(AssetType.Material, (location, path) => path is null ? null : Read(path, location.PrimaryKey));

    /// <summary>The material in the file: a <see cref="Material"/> or a UI material; anything else throws <see cref="InvalidDataException"/>.</summary>
    public static object Read(string path, string name) => Parse(File.ReadAllText(path), name);

    public static object Parse(string json, string name)
    {
        using var document = UiMaterialFile.Document(json, name);
        var root = document.RootElement;
        if (!root.TryGetProperty(ShaderField, out var shaderName))
        {
            return UiMaterialFile.Parse(json, name);
        }

        if (shaderName.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(shaderName.GetString()))
        {
            throw new InvalidDataException($"the material \"{name}\" names no shader");
        }

        var shader = Shader.Find(shaderName.GetString()!) ?? throw new InvalidDataException($"the material \"{name}\" names the shader \"{shaderName.GetString()}\", which the engine does not have");
        var material = new Material(shader, name);
        UiMaterialFile.ReadProperties(root, name, material.SetColor, material.SetFloat);
        return material;
    }
}
