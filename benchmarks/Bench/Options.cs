namespace ToastCats.Bench;

/// <summary>
/// Where the repository, the built game and the bare window are, how many runs to make, whether
/// to measure only the moments a player feels, and how many parallel builds load the machine while
/// the moments are measured (none by default).
/// </summary>
sealed record Options(string Repo, string Game, string Bare, int Runs, int Guests, bool MomentsOnly, int LoadBuilds)
{
    /// <summary>The builds that <c>--load</c> with no number starts.</summary>
    const int DefaultLoad = 2;

    public static Options? Parse(string[] args)
    {
        string? repo = null, game = null, bare = null;
        int runs = 3, guests = 3000, load = 0;
        bool momentsOnly = false;
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--moments": momentsOnly = true; continue;
                case "--load" when value is null || !int.TryParse(value, out _): load = DefaultLoad; continue;
                case "--load": load = int.Parse(value); break;
                case "--repo": repo = value; break;
                case "--game": game = value; break;
                case "--bare": bare = value; break;
                case "--runs" when value is not null: runs = int.Parse(value); break;
                case "--guests" when value is not null: guests = int.Parse(value); break;
                default: return null;
            }
            i++;
        }
        return repo is null || game is null || bare is null || runs < 1 || guests < 10 || load < 0 ? null : new Options(repo, game, bare, runs, guests, momentsOnly, load);
    }
}
