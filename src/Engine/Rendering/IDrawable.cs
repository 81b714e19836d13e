namespace ToastCats.Engine.Rendering;

/// <summary>A component that draws its object.</summary>
public interface IDrawable
{
    void Draw(IRenderer renderer);
}
