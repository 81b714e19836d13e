namespace ToastCats.Game.Platform;

/// <summary>Puts a house ad's card over the game: the <paramref name="turn"/>th shown, a test ad or not; earned when its countdown ends, closed when it goes, clicked on its picture.</summary>
public delegate void OpenAdCard(int turn, bool test, Action earned, Action closed, Action clicked);
