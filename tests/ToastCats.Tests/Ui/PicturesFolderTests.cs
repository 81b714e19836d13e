using ToastCats.Game.Platform;

namespace ToastCats.Tests.Ui;

/// <summary>Where the copies of the photos go on Linux: the desktop's pictures folder as user-dirs.dirs names it.</summary>
public class PicturesFolderTests
{
    [Theory]
    [InlineData("XDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/mia/Bilder")]
    [InlineData("# written by xdg-user-dirs-update\n  XDG_PICTURES_DIR=\"/data/photos\"  \n", "/data/photos")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/사진\"", "/home/mia/사진")]
    [InlineData("XDG_PICTURES_DIR=\"\"", null)]
    [InlineData("XDG_MUSIC_DIR=\"$HOME/Music\"", null)]
    [InlineData("", null)]
    public void The_pictures_line_of_user_dirs_names_the_folder(string text, string? folder) =>
        Assert.Equal(folder, PicturesFolder.FromDirsFile(text, "/home/mia"));
}
