using System.Diagnostics;

namespace ToastCats.Desktop.Window;

/// <summary>Finds a font on the player's system that has Korean glyphs.</summary>
public static class SystemFont
{
    static readonly string[] Candidates =
    [
        // Debian and Ubuntu (fonts-nanum, fonts-noto-cjk), Fedora, Arch
        "/usr/share/fonts/truetype/nanum/NanumSquareRoundB.ttf",
        "/usr/share/fonts/truetype/nanum/NanumGothicBold.ttf",
        "/usr/share/fonts/truetype/nanum/NanumGothic.ttf",
        "/usr/share/fonts/nanum/NanumGothic.ttf",
        "/usr/share/fonts/naver-nanum/NanumGothic.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/google-noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/noto/NotoSansKR-Regular.ttf",
        // Windows
        @"C:\Windows\Fonts\malgunbd.ttf",
        @"C:\Windows\Fonts\malgun.ttf",
        // macOS
        "/System/Library/Fonts/AppleSDGothicNeo.ttc",
        "/System/Library/Fonts/Supplemental/AppleGothic.ttf",
        "/Library/Fonts/NanumGothic.ttf",
    ];

    /// <summary>
    /// The font named by the setting when it is a font with the glyphs we need (<see cref="FontFile"/>),
    /// else the first such Korean font found, else null.
    /// </summary>
    public static string? Find(string? setting)
    {
        if (!string.IsNullOrWhiteSpace(setting))
        {
            if (FontFile.Problem(setting) is not { } problem) return setting;
            Engine.Diagnostics.Log.Error($"The font in the settings cannot be used, {problem}: {setting}; a font of the system is used.");
        }
        var userMac = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library/Fonts/NanumGothic.ttf");
        foreach (var path in Candidates.Append(userMac))
            if (File.Exists(path) && FontFile.Problem(path) is null) return path;
        return OperatingSystem.IsLinux() && AskFontconfig() is { } asked && FontFile.Problem(asked) is null ? asked : null;
    }

    // fontconfig knows fonts installed in places the list above misses.
    static string? AskFontconfig()
    {
        try
        {
            var info = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, UseShellExecute = false };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(":lang=ko");
            using var p = Process.Start(info);
            if (p is null) return null;
            string path = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(2000);
            return File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) ? path : null;
        }
        catch (Exception)
        {
            return null;
        }
    }
}
