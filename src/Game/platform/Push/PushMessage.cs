namespace ToastCats.Game.Platform;

/// <summary>A push message: who sent it, and the notice the system shows for it.</summary>
public sealed record PushMessage(string From, string Title, string Body);
