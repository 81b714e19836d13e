namespace ToastCats.Engine.Scenes;

/// <summary>
/// A scene's objects by name, so that finding one by name or path end looks at the few
/// objects of that name instead of the whole tree. Each list keeps the order of creation.
/// </summary>
internal sealed class NameIndex
{
    readonly Dictionary<string, List<SceneObject>> byName;
    readonly Dictionary<string, List<SceneObject>>.AlternateLookup<ReadOnlySpan<char>> bySpan;

    public NameIndex()
    {
        byName = new(StringComparer.Ordinal);
        bySpan = byName.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public void Add(SceneObject obj)
    {
        if (!byName.TryGetValue(obj.Name, out var list)) byName[obj.Name] = list = [];
        list.Add(obj);
    }

    public bool Remove(SceneObject obj) => byName.TryGetValue(obj.Name, out var list) && list.Remove(obj);

    /// <summary>The objects of a name, in the order they were made; empty when none.</summary>
    public IReadOnlyList<SceneObject> Named(ReadOnlySpan<char> name) => bySpan.TryGetValue(name, out var list) ? list : [];

    public void Clear() => byName.Clear();
}
