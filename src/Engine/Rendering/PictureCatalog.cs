using System.Numerics;

namespace ToastCats.Engine.Rendering;

/// <summary>The names and sizes of the pictures the game can show. A name it lacks shows nothing.</summary>
public sealed class PictureCatalog
{
    readonly Dictionary<string, Vector2> sizes = new(StringComparer.Ordinal);

    public void Register(string name, float width, float height) => sizes[name] = new Vector2(width, height);
    public void Forget(string name) => sizes.Remove(name);
    public bool Has(string? name) => name is not null && sizes.ContainsKey(name);
    public Vector2? SizeOf(string name) => sizes.TryGetValue(name, out var s) ? s : null;
    public IEnumerable<string> Names => sizes.Keys;
}
