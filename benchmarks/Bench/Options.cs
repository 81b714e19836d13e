/*
 * Reads the benchmark's command line as name and value pairs into one record; null tells the
 * caller to print the usage.
 */
namespace ToastCats.Bench;

/// <summary>Where the repository, the built game and the bare window are, and how many runs to make.</summary>
sealed record Options(string Repo, string Game, string Bare, int Runs, int Guests)
{
    public static Options? Parse(string[] args)
    {
        string? repo = null, game = null, bare = null;
        int runs = 3, guests = 3000;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--repo": repo = args[i + 1]; break;
                case "--game": game = args[i + 1]; break;
                case "--bare": bare = args[i + 1]; break;
                case "--runs": runs = int.Parse(args[i + 1]); break;
                case "--guests": guests = int.Parse(args[i + 1]); break;
                default: return null;
            }
        }
        // The three folders have no default; at least one run and ten guests are asked for. A
        // number that doesn't parse throws in int.Parse instead.
        return repo is null || game is null || bare is null || runs < 1 || guests < 10 ? null : new Options(repo, game, bare, runs, guests);
    }
}
