namespace ToastCats.Game.Platform;

/// <summary>What the push service's prerequisite check found.</summary>
public enum PushStatus { Available, Unavailable }
