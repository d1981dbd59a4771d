/*
 * Shows one chapter of the map at a time and lets the player switch through a choice panel. Create
 * hides that panel, picks the starting chapter from the saved grade and unlocks the choice
 * buttons. After that the OpenChapter operations lead to ShowChapter, which switches three
 * parallel arrays by one zero-based index.
 */
using RunwayDays.Game.Core;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Story.Map;

/// <summary>
/// The story map: opens on the newest open chapter (chapters 0 … grade are open) and switches to any
/// open one from the chapter choice.
/// </summary>
public sealed class StoryMapManager : GameController
{
    /// <summary>
    /// These array names and indexes match the element names StoryMapScreen builds, so renames
    /// belong in both places.
    /// </summary>
    private Element[] chapterManager = null!;
    private Element[] chapterUI = null!;
    private Image[] chapterBg = null!;
    private Element uiChapterChoice = null!;
    private Button[] chapterOpen = null!;
    private Element[] chapterClosed = null!;
    private Label[] chapterName = null!;

    /// <summary>The chapter index (0 … 5) shown now.</summary>
    private int chapterIndex;

    public int ChapterIndex => chapterIndex;

    protected override void Create()
    {
        RegisterInstance();
        var grade = Save.GetInt(SaveKeys.MyGrade);
        uiChapterChoice.Hide();
        // The clamp keeps a grade past the last chapter on the last one.
        ShowChapter(Math.Clamp(grade, 0, StoryStages.Chapters - 1));
        ChapterList();
    }

    protected override void PublishOperations(OperationTable ops) =>
        ops.Family("OpenChapter", 1, StoryStages.Chapters, OpenChapter);

    [Op]
    public void ShowChapterChoice()
    {
        ClickSound();
        uiChapterChoice.Show();
        ChapterList();
    }

    [Op]
    public void CloseChapterChoice()
    {
        ClickSound();
        uiChapterChoice.Hide();
    }

    /// <summary>OpenChapter01 … OpenChapter06.</summary>
    public void OpenChapter(int chapter)
    {
        ClickSound();
        uiChapterChoice.Hide();
        // Operations count chapters from 1, the arrays from 0: OpenChapter03 shows index 2.
        ShowChapter(chapter - 1);
    }

    /// <summary>Chapters 0 … grade open in the choice panel; the others stay locked.</summary>
    private void ChapterList()
    {
        var grade = Save.GetInt(SaveKeys.MyGrade);
        for (var k = 0; k < chapterOpen.Length; k++)
        {
            chapterOpen[k].Interactable = false;
            chapterName[k].Hide();
        }

        // Grade 2 opens indexes 0, 1 and 2; the length check stops a higher grade from running off
        // the array.
        for (var k = 0; k <= grade && k < chapterOpen.Length; k++)
        {
            chapterClosed[k].Hide();
            chapterOpen[k].Interactable = true;
            chapterName[k].Show();
        }
    }

    private void ShowChapter(int index)
    {
        chapterIndex = index;
        for (var k = 0; k < chapterManager.Length; k++)
        {
            chapterManager[k].SetShown(k == index);
            chapterUI[k].SetShown(k == index);
            chapterBg[k].SetShown(k == index);
        }
    }
}
