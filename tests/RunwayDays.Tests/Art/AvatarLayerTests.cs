using System.Security.Cryptography;

namespace RunwayDays.Tests.Art;

/// <summary>The avatar layers sit where they belong on the shared 320×600 figure, and no two items look the same.</summary>
public class AvatarLayerTests
{
    [Theory]
    // category, count, top must lie within [minTop, maxTop], bottom within [minBottom, maxBottom]
    [InlineData("Shoes", 70, 400, 580, 586, 598)]  // on the feet: soles at y ≈ 590
    [InlineData("Socks", 38, 280, 545, 550, 596)]  // leg warmers stop just above the shoes
    [InlineData("Bottom", 63, 170, 262, 330, 580)] // from the waist down (suspenders reach the shoulders)
    [InlineData("Top", 84, 130, 182, 276, 460)]     // covers the waistline of any bottom (≈ 258)
    [InlineData("Hat", 54, 0, 60, 40, 140)]         // on the head, over the hair
    [InlineData("Glasses", 17, 78, 100, 108, 130)]  // across the eyes
    public void LayersSitInPlaceOnTheFigure(string cat, int count, int minTop, int maxTop, int minBottom, int maxBottom)
    {
        for (int i = 1; i <= count; i++)
        {
            var name = $"Avatar/{cat}{i:00}";
            var box = ArtFiles.AlphaBox(ArtFiles.Picture(name));
            Assert.True(box != null, $"{name} is empty");
            var (_, top, _, bottom) = box.Value;
            Assert.True(top >= minTop && top <= maxTop, $"{name} starts at y {top}, outside {minTop}..{maxTop}");
            Assert.True(bottom >= minBottom && bottom <= maxBottom, $"{name} ends at y {bottom}, outside {minBottom}..{maxBottom}");
        }
    }

    [Theory]
    // with nothing worn: the camisole from the straps to over the waistband of any bottom, shorts from the waist
    // to mid-thigh, her own hair to the shoulders
    [InlineData("Top00", 160, 182, 276, 300)]
    [InlineData("Bottom00", 240, 252, 330, 350)]
    [InlineData("Hair00", 20, 45, 180, 230)]
    [InlineData("HairBack00", 20, 45, 180, 230)]
    public void TheNothingWornLayersSitInPlace(string name, int minTop, int maxTop, int minBottom, int maxBottom)
    {
        var box = ArtFiles.AlphaBox(ArtFiles.Picture("Avatar/" + name));
        Assert.True(box != null, $"{name} is empty");
        var (_, top, _, bottom) = box.Value;
        Assert.True(top >= minTop && top <= maxTop, $"{name} starts at y {top}, outside {minTop}..{maxTop}");
        Assert.True(bottom >= minBottom && bottom <= maxBottom, $"{name} ends at y {bottom}, outside {minBottom}..{maxBottom}");
    }

    /// <summary>
    /// The bare bodies carry a plain camisole and shorts of their own, the same on every body; with nothing worn the
    /// innerwear layers hide them, and leave the arms, which the bodies draw over the torso, in front.
    /// </summary>
    [Fact]
    public void TheInnerwearHidesTheBareUnderwearAndKeepsTheArmsInFront()
    {
        var bodies = Enumerable.Range(1, 4).Select(b => ArtFiles.Decode(ArtFiles.Picture($"Avatar/Body{b:00}")).rgba).ToArray();
        var (w, _, top) = ArtFiles.Decode(ArtFiles.Picture("Avatar/Top00"));
        var (_, _, bottom) = ArtFiles.Decode(ArtFiles.Picture("Avatar/Bottom00"));
        int At(int x, int y) => (y * w + x) * 4;
        // the underwear is where the four skins agree
        bool Underwear(int i) => bodies[0][i + 3] > 200 && bodies.All(b => Enumerable.Range(0, 4).All(k => Math.Abs(b[i + k] - bodies[0][i + k]) <= 6));
        int Cover(int i) => 255 - ((255 - top[i + 3]) * (255 - bottom[i + 3]) / 255);

        var bare = new List<(int x, int y)>();
        int underwear = 0;
        for (int y = 165; y <= 330; y++)
            for (int x = 100; x <= 220; x++)
            {
                if (!Underwear(At(x, y))) continue;
                underwear++;
                if (Cover(At(x, y)) < 250) bare.Add((x, y));
            }
        Assert.True(underwear > 4000, $"the bodies share only {underwear} pixels of underwear");
        Assert.True(bare.Count == 0, $"the bodies' own underwear shows at {bare.Count} pixels, e.g. {string.Join(" ", bare.Take(8))}");

        // the inner edge of each upper arm, where it lies over the torso
        foreach (var (x, y) in new[] { (127, 200), (124, 215), (193, 200), (196, 215) })
        {
            Assert.False(Underwear(At(x, y)), $"({x}, {y}) is not on the arm");
            Assert.True(top[At(x, y) + 3] == 0 && bottom[At(x, y) + 3] == 0, $"the innerwear covers the arm at ({x}, {y})");
        }
    }

    [Theory]
    [InlineData("Bag", 55)]
    [InlineData("Bottom", 63)]
    [InlineData("Earring", 24)]
    [InlineData("Glasses", 17)]
    [InlineData("Hair", 74)]
    [InlineData("Hand", 29)]
    [InlineData("Hat", 54)]
    [InlineData("Necklace", 28)]
    [InlineData("Shoes", 70)]
    [InlineData("Socks", 38)]
    [InlineData("Top", 84)]
    [InlineData("Face", 26)]
    public void EveryItemOfACategoryHasAPictureOfItsOwn(string cat, int count)
    {
        foreach (var folder in new[] { "Avatar", "UI_Dress" })
        {
            var seen = new Dictionary<string, string>();
            // the nothing-worn look (00) is no copy of an item either
            int first = folder == "Avatar" && (cat is "Hair" or "Top" or "Bottom") ? 0 : 1;
            for (int i = first; i <= count; i++)
            {
                var name = $"{folder}/{cat}{i:00}";
                var hash = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(ArtFiles.Picture(name))));
                Assert.False(seen.TryGetValue(hash, out var twin), $"{name} is the same picture as {twin}");
                seen[hash] = name;
            }
        }
    }
}
