namespace ToastCats.Game.Gameplay.Serving;

/// <summary>Where the counter stands with the current toast; each control acts in one of these only.</summary>
enum CounterState
{
    Choosing,
    Baking,
    Finished,
    Eating,
}
