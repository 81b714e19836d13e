using ToastCats.Engine.Files;

namespace ToastCats.Game.Platform;

/// <summary>
/// What the player is told about his saves, in both languages: a file set aside, a backup used, a
/// save that failed; and the address of a page that no program here could open.
/// </summary>
public sealed record SaveNotice(string Korean, string English)
{
    public string In(string language) => language == "en" ? English : Korean;

    /// <summary>Saves that could not be read, each told by its part; the game goes on from a backup or, with none, as a new game.</summary>
    public static SaveNotice SetAside(IReadOnlyList<SaveNotice> parts, string? restoredFrom)
    {
        string ko = string.Join(", ", parts.Select(p => p.Korean)), en = string.Join("; ", parts.Select(p => p.English));
        return restoredFrom is null
            ? new($"저장 파일을 읽을 수 없습니다({ko}). 새 게임을 시작합니다.", $"The save could not be read ({en}). A new game starts.")
            : new($"저장 파일을 읽을 수 없습니다({ko}). 백업 {restoredFrom}에서 이어서 합니다.",
                $"The save could not be read ({en}). The game goes on from the backup {restoredFrom}.");
    }

    /// <summary>Part of a notice: an unreadable file was kept under another name.</summary>
    public static SaveNotice KeptAs(string name, string aside) => new($"{name} → {aside} 보관", $"{name} was kept as {aside}");

    /// <summary>Part of a notice: an unreadable file, or a folder where a file should be, was left as it is.</summary>
    public static SaveNotice LeftAsItIs(string name, bool folder) => folder
        ? new($"{name}은(는) 폴더라서 그대로 둠", $"{name} is a folder and was left as it is")
        : new($"{name}을(를) 옮길 수 없어 그대로 둠", $"{name} could not be moved and was left as it is");

    /// <summary>The save was missing and a backup was used.</summary>
    public static SaveNotice FromBackup(string restoredFrom) =>
        new($"저장 파일이 없어 백업 {restoredFrom}에서 이어서 합니다.", $"The save was missing; the game goes on from the backup {restoredFrom}.");

    /// <summary>Some fields of the save were unreadable and went back to their defaults; the original bytes were kept.</summary>
    public static SaveNotice Repaired(IReadOnlyList<string> fields, string? keptAs)
    {
        string names = string.Join(", ", fields.Take(5)) + (fields.Count > 5 ? $" (+{fields.Count - 5})" : "");
        return keptAs is null
            ? new($"저장 파일의 일부({names})를 읽을 수 없어 처음 값으로 되돌렸습니다.", $"Part of the save ({names}) could not be read and was reset.")
            : new($"저장 파일의 일부({names})를 읽을 수 없어 처음 값으로 되돌렸습니다. 원래 파일은 {keptAs}(으)로 보관했습니다.",
                $"Part of the save ({names}) could not be read and was reset. The original file was kept as {keptAs}.");
    }

    /// <summary>A save failed; the game retries at the next one.</summary>
    public static SaveNotice CannotSave(Exception e)
    {
        var why = WhyNotWritten(e);
        return new($"진행 상황을 저장할 수 없습니다: {why.Korean}", $"Progress cannot be saved: {why.English}");
    }

    // Why a file could not be written, in the player's language: the system's own message is in
    // English (or the system's language) and stays in the log.
    static SaveNotice WhyNotWritten(Exception e) => e switch
    {
        UnauthorizedAccessException => new("그곳에 쓸 권한이 없습니다", "the game may not write there"),
        IOException { HResult: 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027) } => new("디스크가 가득 찼습니다", "the disk is full"),
        IOException { HResult: 30 } => new("읽기 전용 디스크입니다", "the disk is read-only"),
        RefusedFileException => new("파일 자리에 폴더가 있습니다", e.Message),
        _ => new("파일을 쓸 수 없습니다", e.Message),
    };

    /// <summary>The data folder could not be listed at a load: the game plays on without saving. The reason stays in the log.</summary>
    public static SaveNotice FolderUnreadable(string folder) =>
        new($"데이터 폴더를 읽을 수 없습니다({folder}). 게임은 계속되지만 다시 시작할 때까지 진행 상황은 저장되지 않습니다.",
            $"The data folder cannot be read ({folder}). The game goes on, but nothing is saved until it is started again.");

    /// <summary>Another copy of the game took the data folder over; this one saves no more.</summary>
    public static SaveNotice FolderTaken() =>
        new("게임이 하나 더 실행되어 데이터 폴더를 쓰고 있으므로, 여기서의 진행 상황은 더 이상 저장되지 않습니다.",
            "Another copy of the game now uses the data folder; progress in this one is no longer saved.");

    /// <summary>The cloud copy could not be written; the next cloud save tries again.</summary>
    public static SaveNotice CloudCannotSave(Exception e, string folder)
    {
        var why = WhyNotWritten(e);
        return new($"클라우드 사본을 저장할 수 없습니다: {why.Korean} ({folder})", $"The cloud copy cannot be saved: {why.English} ({folder})");
    }

    /// <summary>No program on the system opens web pages: the player can type the address himself.</summary>
    public static SaveNotice NoOpener(string url) =>
        new($"웹 페이지를 여는 프로그램이 없습니다. 브라우저에서 이 주소를 열어 주세요: {url}", $"No program here opens web pages. Open this address in a browser: {url}");

    /// <summary>The cloud copy could not be read and was kept aside.</summary>
    public static SaveNotice CloudSetAside(string keptAs) =>
        new($"클라우드 사본을 읽을 수 없어 {keptAs}(으)로 보관했습니다.", $"The cloud copy could not be read and was kept as {keptAs}.");
}
