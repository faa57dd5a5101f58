using System.Text.Json.Serialization;

namespace Serpentine.Game;

/// <summary>The localisation table's reader, generated at build time: no reflection at the first lookup.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LocalizationJSON))]
internal sealed partial class LocalizationJsonContext : JsonSerializerContext;
