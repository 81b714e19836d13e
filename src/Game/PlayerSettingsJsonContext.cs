using System.Text.Json.Serialization;

namespace ToastCats.Game;

/// <summary>The settings' serialiser made at build time: a language switch writes them on its frame, and reflection's first use took 4 ms of it.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(PlayerSettings))]
sealed partial class PlayerSettingsJsonContext : JsonSerializerContext;
