namespace ToastCats.Engine.Scenes;

/// <summary>
/// A template for objects made at run time (guests, grid cells, flying icons): it
/// builds a fresh object's children and components. Copies are made with
/// <see cref="Scene.Instantiate"/>.
/// </summary>
public sealed class ObjectTemplate(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;
    internal Action<SceneObject> Build { get; } = build;
}
