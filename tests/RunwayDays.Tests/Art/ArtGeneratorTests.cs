/*
 * Runs the generator twice on the same subset, into two temporary folders, and compares the first
 * run's files with the second run's and with those under content. A change to what the generator
 * draws therefore fails here until the content files are made again.
 */
using System.Security.Cryptography;

namespace RunwayDays.Tests.Art;

/// <summary>The generator is deterministic, and the committed pictures are what it makes.</summary>
public class ArtGeneratorTests
{
    // one or two files from every kind of picture the generator draws (and the avatar's four nothing-worn layers), and one sound
    private const string Subset = "Avatar/Top07,Avatar/HairBack01,Avatar/Hair00,Avatar/HairBack00,Avatar/Top00,Avatar/Bottom00,UI_Dress/Face03,UI_Dress/Design_Wing02,UI_Icon/Point12,UI_Icon/Grade3,Skin/Button,"
        + "Bg/Home_Night,Portrait/Char01,Sleep/Sora02,Effect/Win,IceCream/Scoop4,Practical/Design21,Fortune/Card1,Tutorial/Job02,Audio/Click";

    [Fact]
    public void TwoRunsWriteIdenticalBytesAndMatchTheCommittedFiles()
    {
        var a = Directory.CreateTempSubdirectory("artgen-a").FullName;
        var b = Directory.CreateTempSubdirectory("artgen-b").FullName;
        try
        {
            ArtFiles.Generate(a, Subset);
            ArtFiles.Generate(b, Subset);
            // Relative paths let one name be looked up in both runs and in content; ordinal
            // sorting keeps the order of checks the same on any machine.
            var files = Directory.EnumerateFiles(a, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(a, f)).Order(StringComparer.Ordinal).ToList();
            // A subset entry that produced nothing would otherwise go unnoticed, as the loop below
            // only sees files that exist. Separators are evened out for Windows, and the sound's
            // folder is lower-case on disk.
            foreach (var prefix in Subset.Split(','))
                Assert.Contains(files, f => f.Replace('\\', '/').Contains(prefix.Replace("Audio/", "audio/"), StringComparison.Ordinal));
            foreach (var rel in files)
            {
                var first = File.ReadAllBytes(Path.Combine(a, rel));
                Assert.True(first.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(b, rel))), $"{rel} differs between two runs");
                // The output folder has the same layout as content, so the relative path fits
                // both.
                var committed = Path.Combine(ArtFiles.Content, rel);
                Assert.True(File.Exists(committed) && SHA256.HashData(first).AsSpan().SequenceEqual(SHA256.HashData(File.ReadAllBytes(committed))),
                    $"content/{rel} is not what the generator makes now: run `dotnet run --project tools/ArtGen -- --out content`");
            }
        }
        finally
        {
            Directory.Delete(a, true);
            Directory.Delete(b, true);
        }
    }
}
