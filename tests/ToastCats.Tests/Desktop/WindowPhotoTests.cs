/*
 * Plays a script that takes a photo in the shop, then checks the file it leaves on disk. The game
 * must keep one PNG in its data folder and an identical copy in the player's pictures folder. The
 * pixels are then sampled to show that the shop was drawn and the buttons were left out.
 */
using SkiaSharp;
using ToastCats.Engine.Rendering;
using ToastCats.Tests.Support;

namespace ToastCats.Tests.Desktop;

/// <summary>The camera in the real window: the photo is the drawn shop, of the canvas's size, kept where the player is told.</summary>
public class WindowPhotoTests
{
    [WindowFact]
    public void A_photo_taken_in_the_window_lands_in_photos_as_the_drawn_canvas_and_shows_on_the_cat_s_page()
    {
        var dir = Directory.CreateTempSubdirectory("toastcats-photo-").FullName;
        try
        {
            var data = Path.Combine(dir, "data");
            // The game is pointed here through XDG_PICTURES_DIR, so the test never writes to the
            // real pictures folder of whoever runs it.
            var pictures = Directory.CreateDirectory(Path.Combine(dir, "Pictures")).FullName;
            Directory.CreateDirectory(data);
            File.Copy(Path.Combine(GameFiles.RepoRoot, "tests", "scenarios", "shop-buy", "data", "app"), Path.Combine(data, "app"));
            var script = GameProcess.ScriptFile(dir, """
                until visible startBtn 5
                tap startBtn
                until visible catGuest/likeBoxObj 3
                tap cameraBtn
                until visible photoNotice 5
                tap openBookBtn
                wait 0.5
                tap book1/openBookInfoBtn
                until visible albumThumb1 5
                """);
            // The window is 540x960 while the photo must be 720x1280, so a plain copy of the
            // window's pixels would fail the size checks.
            var run = GameProcess.Run(dir, ["--script", script, "--data-dir", data, "--seed", "1", "--window", "540x960"],
                environment: new Dictionary<string, string?> { ["XDG_PICTURES_DIR"] = pictures }, seconds: 90);
            Assert.True(run.ExitCode == 0, run.ToString());

            var photo = Assert.Single(Directory.GetFiles(Path.Combine(data, "photos"), "*.png"));
            var bytes = File.ReadAllBytes(photo);
            Assert.Null(PngFile.Check(bytes, 720, 1280));
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(pictures, "Toast Cats", Path.GetFileName(photo))));
            using var image = SKBitmap.Decode(bytes);
            Assert.Equal((720, 1280), (image.Width, image.Height));
            var colours = new HashSet<SKColor>();
            // Every ninth pixel each way gives 80 × 143 samples, enough to tell a drawn scene from
            // a blank one without reading each pixel.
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
