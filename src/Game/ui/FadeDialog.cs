namespace ToastCats.Game.Ui;

/// <summary>Leaves its object as it is and removes it after the fade time.</summary>
public sealed class FadeDialog : FadeOut;
