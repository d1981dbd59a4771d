namespace RunwayDays.Game.Story;

/// <summary>
/// The six chapters of ten stages: stage i of chapter c has the id c × 100 + i; stages 5, 7 and 9 are
/// battles, the others scenes; a stage's lines start at i × 100 + 1 of the chapter's script table.
/// </summary>
public static class StoryStages
{
    public const int Chapters = 6;
    public const int StagesPerChapter = 10;

    /// <summary>The last stage: finishing it the first time starts the ending.</summary>
    public const int LastStage = 610;

    public static int Id(int chapter, int stage) => (chapter * 100) + stage;

    public static int ChapterOf(int stageId) => stageId / 100;

    public static int StageOf(int stageId) => stageId % 100;

    public static bool IsBattle(int stage) => stage is 5 or 7 or 9;

    public static int FirstLine(int stage) => (stage * 100) + 1;

    public static string ScriptTable(int chapter) => "Chapter" + Core.NumberText.Decimal(chapter);

    /// <summary>The chapters' titles, which are also the titles of their outfit sets.</summary>
    public static readonly string[] Titles =
        ["소라의 시험기간", "유행하는 컬러", "힙합소녀 소라", "이상한 나라의 소라", "선물 받은 원피스", "두 가지 세트"];

    public static string Title(int chapter) => Titles[Math.Clamp(chapter - 1, 0, Chapters - 1)];
}
