namespace ToastCats.Desktop.Window;

/// <summary>There is no display to open the window on.</summary>
public sealed class NoDisplayException() : Exception("No display found: set DISPLAY, or run with --headless --script FILE");
