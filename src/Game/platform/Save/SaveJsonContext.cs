using System.Text.Json.Serialization;
using ToastCats.Game.State;

namespace ToastCats.Game.Platform;

/// <summary>The save's serialiser made at build time: no reflection when a save is made.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(App))]
public sealed partial class SaveJsonContext : JsonSerializerContext;
