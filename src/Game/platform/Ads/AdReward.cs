namespace ToastCats.Game.Platform;

/// <summary>The reward a watched ad reports: its type and amount as the ad unit defines them.</summary>
public sealed record AdReward(string Type, double Amount);
