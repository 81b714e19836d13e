namespace ToastCats.Game.Content;

/// <summary>
/// A toast: bread, first topping and second topping ids, 0 for an empty slot. Two toasts
/// are the same when the three ids are equal in order; the material records ride along
/// only for the toast the counter bakes.
/// </summary>
public sealed class FinishFood : IEquatable<FinishFood>
{
    public int m;
    public int t1;
    public int t2;
    public FoodItem? mfood;
    public FoodItem? t1food;
    public FoodItem? t2food;

    public FinishFood() { }

    public FinishFood(int m, int t1, int t2)
    {
        this.m = m;
        this.t1 = t1;
        this.t2 = t2;
    }

    public bool Equals(FinishFood? other) => other is not null && m == other.m && t1 == other.t1 && t2 == other.t2;
    public override bool Equals(object? obj) => Equals(obj as FinishFood);
    public override int GetHashCode() => HashCode.Combine(m, t1, t2);
    public override string ToString() => $"({m}, {t1}, {t2})";
}
