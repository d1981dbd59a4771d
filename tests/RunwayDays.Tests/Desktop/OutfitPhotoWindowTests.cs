namespace RunwayDays.Tests.Desktop;

/// <summary>The closet's photo in the real window: a PNG of her frame's size in the pictures folder, the same pixels the screen shows there, and a second photo beside the first.</summary>
[Collection(WindowTests.Collection)]
public sealed class OutfitPhotoWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("runwaydays-photo-").FullName;

    private string Pictures => Path.Combine(folder, "사진");

    [WindowFact]
    public void ThePhotoIsAPngOfHerFrameInThePicturesFolderAndASecondOneKeepsTheFirst()
    {
        var shot = Path.Combine(folder, "closet.png");
        string[] commands =
        [
            "set saveIntro 1", "set saveDress_11002 1", "set saveTop 2", "set saveDress_7003 1", "set saveHat 3",
            "goto Closet", "wait 0.5", $"shot {shot}",
            "press TakeOutfitPhoto", "field OutfitPhotoManager.photoFile", "press ClosePhotoSaved",
            "press TakeOutfitPhoto", "field OutfitPhotoManager.photoFile", "quit",
        ];
        var run = DesktopProgram.Start(
            ["drive", "--window", "--save", Path.Combine(folder, "save.db"), "--clock", "2026-03-02T09:00:00"],
            commands,
            environment: new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = Pictures });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Equal(commands.Length, run.Answers.Length);
        var fields = Enumerable.Range(0, commands.Length).Where(i => commands[i].StartsWith("field", StringComparison.Ordinal)).ToArray();
        var (first, second) = (run.Answers[fields[0]], run.Answers[fields[1]]);
        Assert.Equal("런웨이데이즈 코디 2026-03-02 09.00.00.png", first);
        Assert.Equal("런웨이데이즈 코디 2026-03-02 09.00.00 (2).png", second);
        Assert.Equal(new[] { first, second }.Order(StringComparer.Ordinal), Directory.GetFiles(Pictures).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        // Each a PNG of the avatar's frame showing what the closet shows behind and of her there
        // (the frame's top-left is at 100, 90 on the canvas).
        var screen = PngImage.Read(shot);
        foreach (var name in new[] { first, second })
        {
            var photo = PngImage.Read(Path.Combine(Pictures, name));
            Assert.Equal((320, 600), (photo.Width, photo.Height));
            var off = 0;
            for (var y = 0; y < photo.Height; y += 3)
            {
                for (var x = 0; x < photo.Width; x += 3)
                {
                    var (a, b) = (photo.Pixel(x, y), screen.Pixel(100 + x, 90 + y));
                    off += Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))) > 2 ? 1 : 0;
                }
            }

            Assert.True(off == 0, $"{off} sampled pixels of {name} differ from the closet's");
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
