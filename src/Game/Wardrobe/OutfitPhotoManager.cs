using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Wardrobe;

/// <summary>
/// The closet's photo button: Sora as the mirror shows her now, on the room behind her, saved as a
/// picture the size of her frame in the player's pictures folder, and a notice naming the file. A
/// second photo gets a name of its own; one that cannot be written says so.
/// </summary>
public sealed class OutfitPhotoManager : GameController
{
    /// <summary>The start of every photo's file name.</summary>
    public const string FileStem = "런웨이데이즈 코디";

    /// <summary>The room she stands in, the part of it behind her frame.</summary>
    public const string Backdrop = "Bg/Closet";

    private Element uiAvatar = null!;
    private Element uiAvatarShadow = null!;
    private Element uiPhotoSaved = null!;
    private Label textPhotoSaved = null!;

    /// <summary>The file the last photo went to ("" before the first, or when it could not be saved).</summary>
    private string photoFile = "";

    public string PhotoFile => photoFile;

    protected override void Create() => uiPhotoSaved.Hide();

    [Op]
    public void TakeOutfitPhoto()
    {
        ClickSound();
        var result = App.Services.Photos.Save(Picture(), FileStem, App.Services.Clock.Now);
        if (result.Saved)
        {
            photoFile = result.FileName;
            textPhotoSaved.Text = "사진 폴더에 코디 사진을 저장했습니다.\n" + result.FileName;
        }
        else
        {
            photoFile = "";
            App.Services.Log.Write("outfit photo: " + result.Failure);
            textPhotoSaved.Text = "코디 사진을 저장하지 못했습니다.\n사진 폴더에 쓸 수 있는지 확인해 주세요.";
        }

        uiPhotoSaved.Show();
    }

    [Op]
    public void ClosePhotoSaved()
    {
        ClickSound();
        uiPhotoSaved.Hide();
    }

    /// <summary>
    /// The photo as a tree of its own, the size of her frame: the room's picture placed as it is behind
    /// her on the screen, her shadow, and a figure wearing what hers shows.
    /// </summary>
    public Element Picture()
    {
        var photo = new Element("outfitPhoto").At(0, 0, AvatarFigure.Width, AvatarFigure.Height);
        photo.Add(new Image("photoBackdrop", Backdrop).At(-uiAvatar.X, -uiAvatar.Y, UiKit.CanvasWidth, UiKit.CanvasHeight));
        photo.Add(new Element("photoShadow")
        {
            Fill = uiAvatarShadow.Fill,
            CornerRadius = uiAvatarShadow.CornerRadius,
        }.At(uiAvatarShadow.X - uiAvatar.X, uiAvatarShadow.Y - uiAvatar.Y, uiAvatarShadow.Width, uiAvatarShadow.Height));

        var character = Instance<CharacterManager>();
        var looks = DressIds.Wearable.ToDictionary(c => c, c => new[] { character?.ShownNum(c) ?? Wardrobe.Worn(c) });
        photo.Add(AvatarFigure.Looks("photoAvatar", 0, 0, looks));
        return photo;
    }
}
