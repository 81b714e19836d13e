namespace ToastCats.Game.State;

/// <summary>One entry read from the string table at start.</summary>
public sealed class LocaleStr
{
    public string name = "";
    public string val = "";

    public LocaleStr() { }

    public LocaleStr(string name, string val)
    {
        this.name = name;
        this.val = val;
    }
}
