namespace ToastCats.Assets.Pictures;

/// <summary>
/// A guest's face: its own (content, while it waits), eyes shut for a blink, a glance at the
/// machine, and the three verdicts: delighted, so-so and sad.
/// </summary>
internal enum Expression { Content, Blink, Look, Joy, SoSo, Sad }
