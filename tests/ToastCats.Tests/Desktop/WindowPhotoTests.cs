using System.Diagnostics;
using SkiaSharp;
using ToastCats.Engine.Rendering;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Desktop;

/// <summary>The camera in the real window: the photo is the drawn shop, of the canvas's size, kept where the player is told.</summary>
public class WindowPhotoTests
{
    [WindowFact]
    public async Task A_photo_taken_in_the_window_lands_in_photos_as_the_drawn_canvas_and_shows_on_the_cat_s_page()
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-photo-").FullName;
        try
        {
            var data = Path.Combine(dir, "data");
            var pictures = Directory.CreateDirectory(Path.Combine(dir, "Pictures")).FullName;
            Directory.CreateDirectory(data);
            File.Copy(Path.Combine(GameFiles.RepoRoot, "tests", "scenarios", "shop-buy", "data", "app"), Path.Combine(data, "app"));
            File.WriteAllText(Path.Combine(dir, "photo.txt"), """
                until visible startBtn 5
                tap startBtn
                until visible catGuest/likeBoxObj 3
                tap cameraBtn
                until visible photoNotice 5
                tap openBookBtn
                wait 0.5
                tap book1/openBookInfoBtn
                until visible albumThumb1 5
                screenshot page.png
                """);
            var info = new ProcessStartInfo("dotnet") { WorkingDirectory = dir, RedirectStandardOutput = true, RedirectStandardError = true };
            info.Environment["XDG_PICTURES_DIR"] = pictures;
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "toastcats.dll"), "--script", "photo.txt", "--data-dir", data, "--seed", "1", "--window", "540x960" })
                info.ArgumentList.Add(a);
            using var game = Process.Start(info)!;
            var output = game.StandardOutput.ReadToEndAsync();
            var errors = game.StandardError.ReadToEndAsync();
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(90));
            await game.WaitForExitAsync(limit.Token);
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}\n{await output}\n{await errors}");

            var photo = Assert.Single(Directory.GetFiles(Path.Combine(data, "photos"), "*.png"));
            var bytes = File.ReadAllBytes(photo);
            Assert.Null(PngFile.Check(bytes, 720, 1280));
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(pictures, "Toast Cats", Path.GetFileName(photo))));
            using var image = SKBitmap.Decode(bytes);
            Assert.Equal((720, 1280), (image.Width, image.Height));
            var colours = new HashSet<SKColor>();
            for (int y = 0; y < 1280; y += 9)
                for (int x = 0; x < 720; x += 9) colours.Add(image.GetPixel(x, y));
            Assert.True(colours.Count > 300, $"the photo looks blank: {colours.Count} colours");
            // Where the book button's mint ring is on the screen, the photo has the curtain's pink behind it: the buttons are left out.
            var behind = image.GetPixel(128, 186);
            Assert.True(behind.Red > behind.Green + 10, $"the book button is in the photo: {behind}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
