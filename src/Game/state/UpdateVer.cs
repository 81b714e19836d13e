namespace ToastCats.Game.State;

/// <summary>An application version seen, with how often its update notice was shown.</summary>
public sealed class UpdateVer
{
    public string ver = "";
    public int popupCnt;

    public UpdateVer() { }
    public UpdateVer(string ver) => this.ver = ver;
}
