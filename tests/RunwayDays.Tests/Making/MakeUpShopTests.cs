/*
 * Follows the makeup shop from its intro through sample book, mirror, confirmation and makeup to
 * the purchase, and checks which faces are offered, when gold is taken and what a refusal looks
 * like. Faces is read from the MakeUp table, and a face's position there is its index in the
 * manager's arrays, while the BtnShowMakeUp operations count from 1. Payment comes at the very
 * end, when ShowEnd is pressed on the finished panel, so several tests read gold and ownership on
 * both sides of that step.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Making;
using RunwayDays.Tests.Content;
using static RunwayDays.Tests.Making.MakeFixture;

namespace RunwayDays.Tests.Making;

public class MakeUpShopTests
{
    /// <summary>
    /// Kept in table order; sorting it would break the match with btnFace, textPrice and faceList.
    /// </summary>
    private static readonly List<(int Id, int Order, int OpenGrade, int Price, string Name)> Faces =
        [.. ContentTables.Read("MakeUp").Rows.Select(r => (r.Int("id"), r.Int("order"), r.Int("openGrade"), r.Int("price"), r.Str("name")))];

    /// <summary>
    /// Goes past the intro to the sample book, then reads away the sound of that press so a test
    /// starts with none pending.
    /// </summary>
    private static Harness.GameHarness Shop(int grade, int gold, params int[] owned)
    {
        var h = Open(ScreenNames.MakeUp, Save(grade, gold, owned: owned));
        h.Press("ShowUIFace");
        h.Do("sounds");
        return h;
    }

    /// <summary>
    /// The level is the grade plus one, so a face with openGrade 3 appears from grade 2 (2 + 1
    /// &gt;= 3) and is still hidden at grade 1.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(5, true)]
    public void AFaceIsOfferedFromTheLevelItNamesAndTheOthersKeepTheirPlaces(int grade, bool offered)
    {
        var face = Faces.FindIndex(f => f.OpenGrade == 3);
        using var h = Shop(grade, 0);
        Assert.Equal(offered, h.Shown($"MakeUpManager.btnFace[{face}]"));
        // Buttons are checked by table index, so a hidden face must leave the later ones where
        // they are instead of moving them up.
        for (var i = 0; i < Faces.Count; i++)
        {
            Assert.Equal(grade + 1 >= Faces[i].OpenGrade, h.Shown($"MakeUpManager.btnFace[{i}]"));
        }

        Assert.Equal(Faces[0].Price.ToString(), h.Text("MakeUpManager.textPrice[0]"));
        Assert.Equal(offered ? "" : "Lv.3부터", h.Text($"MakeUpManager.textFaceLock[{face}]"));
    }

    [Fact]
    public void TheIntroLeadsToTheSampleBookAndAFaceToTheMirror()
    {
        using var h = Open(ScreenNames.MakeUp, Save(2, 0));
        Assert.True(h.Visible("uiIntro"));
        Assert.False(h.Visible("uiFace"));
        Assert.False(h.Visible("myFace"));
        h.Press("ShowUIFace");
        Assert.Equal("click", h.Do("sounds"));
        Assert.True(h.Visible("uiFace"));
        Assert.False(h.Visible("uiIntro"));

        var i = 7;
        // Index 7 becomes BtnShowMakeUp08.
        h.Press($"BtnShowMakeUp{i + 1:00}");
        Assert.Equal("", h.Do("sounds"));
        Assert.True(h.Visible("myFace"));
        Assert.True(h.Visible("uiShowMakeUp"));
        Assert.False(h.Visible("uiFace"));
        Assert.False(h.Visible("btnBackToHome"));
        Assert.True(h.Visible("bgMakeUpPreview"));
        Assert.False(h.Visible("bg"));
        Assert.False(h.Shown("imageSampleBookCover"));
        Assert.Equal(Faces[i].Name, h.Text("textFaceName"));
        Assert.Equal(Faces[i].Price.ToString(), h.Text("textShowRoomPrice"));
        // Comparing the whole row of flags proves that the chosen face is shown and no other one
        // is.
        Assert.Equal(Enumerable.Range(0, MakeUpManager.FaceCount).Select(k => k == i), Enumerable.Range(0, MakeUpManager.FaceCount).Select(k => h.Shown($"MakeUpManager.faceList[{k}]")));

        // Closing the mirror must restore what opening it hid: the sample book, the way home and
        // the normal background.
        h.Press("CloseShowMakeUp");
        Assert.True(h.Visible("uiFace"));
        Assert.False(h.Visible("myFace"));
        Assert.True(h.Visible("btnBackToHome"));
        Assert.True(h.Visible("bg"));
    }

    [Fact]
    public void GoldIsChargedOnlyWhenTheFinishedPanelsButtonIsPressedAndExactlyThePriceLeavesNothing()
    {
        var i = Faces.FindIndex(f => f.OpenGrade == 3);
        var face = Faces[i];
        // Gold equal to the price must be enough, and must end at 0.
        using var h = Shop(2, face.Price);
        h.Press($"BtnShowMakeUp{i + 1:00}");
        h.Press("Confirm");
        Assert.True(h.Visible("btnGoToMakeUp"));
        Assert.Equal(MakeUpManager.ReadyComment.Replace("\n", "\\n", StringComparison.Ordinal), h.Text("textConfirmComment"));
        // Cancelling must leave the confirmation usable, so it is opened a second time before
        // going on.
        h.Press("CancelMakeUp");
        Assert.False(h.Visible("uiConfirm"));
        h.Press("Confirm");
        h.Press("MakeUpManager.GoToMakeUp");
        Assert.True(h.Visible("uiDoingMakeUp"));
        Assert.True(h.Visible("bgMakeUpIng"));
        Assert.False(h.Visible("myFace"));

        // The makeup must still be running after 3.4 seconds and be over within the next 0.5.
        h.Ok("wait 3.4");
        Assert.False(h.Visible("uiMakeUpEnd"));
        h.Until("visible uiMakeUpEnd", "true", 0.5f);
        // Sounds were last read in Shop, so those of the presses since then may stand beside the
        // victory; hence Contains and not Equal.
        Assert.Contains("victory", h.Do("sounds"), StringComparison.Ordinal);
        Assert.True(h.Visible("myFace"));
        Assert.True(h.Visible("effect"));
        // The makeup is finished, yet nothing is paid or owned until ShowEnd is pressed.
        Assert.Equal((face.Price, 0), (h.Get(SaveKeys.MyGold), h.Get(SaveKeys.Dress(face.Id))));

        h.Press("ShowEnd");
        Assert.Equal((0, 1), (h.Get(SaveKeys.MyGold), h.Get(SaveKeys.Dress(face.Id))));
        Assert.Equal("0", h.Text("MyGoldInfo.textMyGold"));
        Assert.True(h.Visible("uiEnd"));
        Assert.True(h.Visible("bg"));
        // Buying a face does not put it on.
        Assert.Equal(0, h.Get(DressIds.WornKey(PartCategory.Face)));

        // Enters the shop anew, which must now show the face as owned and its button disabled.
        h.Press("Replay");
        h.Until("screen", "MakeUp", 5);
        Assert.Equal(MakeUpManager.Owned, h.Text($"MakeUpManager.textPrice[{i}]"));
        Assert.Equal("false", h.Do($"interactable MakeUpManager.btnFace[{i}]"));
    }

    [Fact]
    public void LeavingDuringTheMakeupBuysNothing()
    {
        var face = Faces[0];
        using var h = Shop(0, 5000);
        h.Press("BtnShowMakeUp01");
        h.Press("Confirm");
        h.Press("MakeUpManager.GoToMakeUp");
        // Long enough for the makeup to finish, so she leaves from the end panel without having
        // pressed ShowEnd.
        h.Ok("wait 4");
        h.Ok("goto Home");
        Assert.Equal((5000, 0), (h.Get(SaveKeys.MyGold), h.Get(SaveKeys.Dress(face.Id))));
    }

    [Fact]
    public void ShortGoldGetsTheApologyAndNoYesAndGoldThatFellMeanwhileIsNeverOverdrawn()
    {
        var face = Faces[3];
        // One gold short: the confirmation still opens, but with the apology in place of the yes
        // button.
        using (var h = Shop(0, face.Price - 1))
        {
            h.Press("BtnShowMakeUp04");
            h.Press("Confirm");
            Assert.False(h.Visible("btnGoToMakeUp"));
            Assert.Equal(MakeUpManager.ShortComment.Replace("\n", "\\n", StringComparison.Ordinal), h.Text("textConfirmComment"));
        }

        using (var h = Shop(0, face.Price))
        {
            h.Press("BtnShowMakeUp04");
            h.Press("Confirm");
            h.Press("MakeUpManager.GoToMakeUp");
            h.Until("visible uiMakeUpEnd", "true", 4);
            // Lowers the saved gold after the confirmation had accepted it. ShowEnd must check
            // again, grant nothing and lead back to the confirmation without its yes button.
            h.Ok($"set {SaveKeys.MyGold} {face.Price - 1}");
            h.Press("ShowEnd");
            Assert.Equal((face.Price - 1, 0), (h.Get(SaveKeys.MyGold), h.Get(SaveKeys.Dress(face.Id))));
            Assert.False(h.Visible("uiEnd"));
            Assert.True(h.Visible("uiConfirm"));
            Assert.False(h.Visible("btnGoToMakeUp"));
        }
    }

    [Fact]
    public void AnOwnedFaceReadsOwnedAndCannotBePreviewed()
    {
        using var h = Shop(0, 5000, Faces[1].Id);
        Assert.Equal(MakeUpManager.Owned, h.Text("MakeUpManager.textPrice[1]"));
        Assert.False(h.Shown("MakeUpManager.iconPrice[1]"));
        // Index 1 is BtnShowMakeUp02; being owned disables the button.
        Assert.StartsWith("error:", h.Do("press BtnShowMakeUp02"), StringComparison.Ordinal);

        // Not even its operation opens it, nor that of a face her level does not offer yet.
        h.Ok("op BtnShowMakeUp02", "op BtnShowMakeUp26");
        Assert.False(h.Visible("uiShowMakeUp"));
        Assert.True(h.Visible("uiFace"));
    }
}
