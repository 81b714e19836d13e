namespace ToastCats.Tests.Desktop;

/// <summary>A test that opens a real window: skipped where there is no X display to open it on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "needs an X display; ./test starts a virtual one";
    }
}
