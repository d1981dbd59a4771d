using RunwayDays.Game.Core;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.PartTime;

/// <summary>The job level's item in the lobby: its picture and what it does for the ice-cream price.</summary>
public sealed class PartTimeLevelManager : GameController
{
    private static readonly string[] Comments =
    [
        "아르바이트 아이템이 없습니다. \n스토리 챕터를 클리어하면 얻을 수 있습니다.",
        "미니 아령 효과 발동! \n아이스크림 판매 가격이 상승합니다.",
        "줄넘기 효과 발동! \n아이스크림 판매 가격이 상승합니다.",
        "스마트 워치 효과 발동! \n아이스크림 판매 가격이 상승합니다.",
    ];

    private Element[] partTimeLevelImage = null!;
    private Label textPartTimeLevelComment = null!;

    /// <summary>The level shown: the job level, the one the ice-cream price follows.</summary>
    public int partTimeLevel;

    protected override void Create()
    {
        RegisterInstance();
        partTimeLevel = PartTimeLevel.Read(Save);
        for (var i = 0; i < partTimeLevelImage.Length; i++)
        {
            partTimeLevelImage[i].SetShown(i == partTimeLevel);
        }

        if (partTimeLevel >= 0 && partTimeLevel < Comments.Length)
        {
            textPartTimeLevelComment.Text = Comments[partTimeLevel];
        }
    }
}
