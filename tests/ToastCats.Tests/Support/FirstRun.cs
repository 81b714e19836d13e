using ToastCats.Game.State;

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

    /// <summary>On from the first line, through the lines and the first guest, to the first hint.</summary>
    public const string ToFirstHint = ToFirstLine + """
        tap clickTalkNextBtn
        wait 0.3
        tap clickTalkNextBtn
        wait 1.2
        tap clickTalkNextBtn
        wait 0.3
        tap clickTalkNextBtn
        wait 0.3
        expect visible t1

        """;

    /// <summary>A game saved in the middle of its first run, at this step, its update notice seen.</summary>
    public static HeadlessGame SavedAt(int step)
    {
        var save = SaveFiles.Returning();
        (save.is_run_first, save.now_talk) = (true, step);
        save.updateVers.Add(new UpdateVer("2.14") { popupCnt = 3 });
        return new HeadlessGame(prepare: SaveFiles.With(save));
    }
}
