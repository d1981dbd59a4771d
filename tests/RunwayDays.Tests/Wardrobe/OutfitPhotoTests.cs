using RunwayDays.Game.Core;
using RunwayDays.Game.Wardrobe;
using RunwayDays.Platform.Services;
using RunwayDays.Platform.Ui;
using RunwayDays.Tests.Harness;
using static RunwayDays.Tests.Wardrobe.WardrobeFixture;

namespace RunwayDays.Tests.Wardrobe;

/// <summary>The closet's photo button: Sora as she stands in the mirror, on the room behind her, and a notice naming the file.</summary>
public class OutfitPhotoTests
{
    [Fact]
    public void APhotoShowsTheOutfitOnTheRoomBehindHerAndTheNoticeNamesItsFile()
    {
        using var h = Closet(new() { ["saveTop"] = 2, ["saveHat"] = 4, ["saveHair"] = 5, ["saveBag"] = 3 });
        // A top put on just now, as the mirror shows it (the save has it too).
        h.Ok("tap btnCategoryTop", "tap cellTop03", "tap uiGotoCategory");
        h.Press("TakeOutfitPhoto");

        var photos = (RecordingPhotos)h.App.Services.Photos;
        var photo = Assert.Single(photos.Taken).Picture;
        Assert.Equal((AvatarFigure.Width, AvatarFigure.Height), (photo.Width, photo.Height));
        var avatar = h.App.Root!.FindAll(WardrobeGroup.AvatarName).Single();
        var backdrop = photo.Children[0];
        Assert.Equal((OutfitPhotoManager.Backdrop, -avatar.X, -avatar.Y), (backdrop.Picture, backdrop.X, backdrop.Y));
        Assert.Equal(ShownPictures(h), Drawn(photo.Children[^1]));

        Assert.True(h.Shown("uiPhotoSaved"));
        Assert.Equal("사진 폴더에 코디 사진을 저장했습니다.\\n런웨이데이즈 코디 2026-03-02 09.00.00.png", h.Text("textPhotoSaved"));
        Assert.Equal("런웨이데이즈 코디 2026-03-02 09.00.00.png", h.Field("OutfitPhotoManager.photoFile"));

        // Closed with Enter; the next photo in the same second gets a name of its own.
        h.Ok("wait 0.35", "key Enter");
        Assert.False(h.Shown("uiPhotoSaved"));
        h.Press("TakeOutfitPhoto");
        Assert.Equal("런웨이데이즈 코디 2026-03-02 09.00.00 (2).png", h.Field("OutfitPhotoManager.photoFile"));
    }

    [Fact]
    public void APhotoThatCannotBeSavedSaysSo()
    {
        using var h = GameHarness.Start(tables: Tables(), save: Owning(), photos: new Failing(), extraScreens: HomeIfMissing());
        h.Ok("goto Closet");
        h.Press("TakeOutfitPhoto");

        Assert.True(h.Shown("uiPhotoSaved"));
        Assert.Equal("코디 사진을 저장하지 못했습니다.\\n사진 폴더에 쓸 수 있는지 확인해 주세요.", h.Text("textPhotoSaved"));
        Assert.Equal("", h.Field("OutfitPhotoManager.photoFile"));
        Assert.Contains("outfit photo: disk full", h.Do("log"));
    }

    /// <summary>The pictures a figure draws, back to front, as <see cref="WardrobeFixture.ShownPictures"/> lists the avatar's.</summary>
    private static string[] Drawn(Element figure) =>
        figure.Children.SelectMany(e => e.Children.Count > 0 ? e.Children : [e])
            .Where(e => e.Shown && e.Picture is not null).Select(e => e.Picture!).ToArray();

    private sealed class Failing : IPhotoService
    {
        public PhotoResult Save(Element picture, string stem, DateTime when) => PhotoResult.Failed("disk full");
    }
}
