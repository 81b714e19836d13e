using System.Text.Json;
using System.Text.Json.Serialization;

namespace ToastCats.Game.Platform;

/// <summary>How records become JSON: public fields by name, NaN and infinities kept, UTF-8, readable.</summary>
public static class SaveJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The same without indentation: the save's own bytes, written every few seconds of play.</summary>
    public static readonly JsonSerializerOptions Compact = new(Options) { WriteIndented = false };
}
