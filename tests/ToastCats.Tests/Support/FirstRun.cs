namespace ToastCats.Tests.Support;

/// <summary>Script steps of a new game's first run, shared by the tests that play through it.</summary>
public static class FirstRun
{
    /// <summary>From the title to the dialogue's first line: Start, then the update notice closed.</summary>
    public const string ToFirstLine = """
        until visible startBtn 5
        tap startBtn
        until visible closeNotiPopupBtn 2
        wait 0.4
        tap closeNotiPopupBtn
        wait 0.4

        """;
}
