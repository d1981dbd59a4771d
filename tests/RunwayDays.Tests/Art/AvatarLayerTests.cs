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
    public void Layers_sit_in_place_on_the_figure(string cat, int count, int minTop, int maxTop, int minBottom, int maxBottom)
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
    public void Every_item_of_a_category_has_a_picture_of_its_own(string cat, int count)
    {
        foreach (var folder in new[] { "Avatar", "UI_Dress" })
        {
            var seen = new Dictionary<string, string>();
            for (int i = 1; i <= count; i++)
            {
                var name = $"{folder}/{cat}{i:00}";
                var hash = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(ArtFiles.Picture(name))));
                Assert.False(seen.TryGetValue(hash, out var twin), $"{name} is the same picture as {twin}");
                seen[hash] = name;
            }
        }
    }
}
