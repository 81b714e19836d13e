namespace ToastCats.Game.State;

// The keepsakes the cats leave once their friendship is full.
public sealed partial class App
{
    /// <summary>The friendship at which a cat leaves its keepsake after its next meal.</summary>
    public const int KeepsakeFriendship = 100;

    /// <summary>
    /// The ids of the cats whose keepsake the player has, in the order they came. Saved locally only, as the
    /// friendship is; an older save lacks it and has none. A load from the cloud (whose cats come back
    /// without their friendship) keeps these, so no keepsake is given twice.
    /// </summary>
    public List<int> my_keepsakes = [];

    /// <summary>Gives the cat's keepsake when its friendship is full and it has not left it yet; true when it did.</summary>
    public bool giveKeepsake(int cat_id)
    {
        var cat = getMyCat(cat_id);
        if (cat is null || cat.friendsy < KeepsakeFriendship || my_keepsakes.Contains(cat_id)) return false;
        my_keepsakes.Add(cat_id);
        return true;
    }
}
