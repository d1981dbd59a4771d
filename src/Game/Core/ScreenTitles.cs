namespace RunwayDays.Game.Core;

/// <summary>What the player calls each screen, for notices that name one (a screen not built yet).</summary>
public static class ScreenTitles
{
    private static readonly Dictionary<string, string> Titles = new(StringComparer.Ordinal)
    {
        [ScreenNames.Title] = "타이틀",
        [ScreenNames.Intro] = "프롤로그",
        [ScreenNames.Home] = "집",
        [ScreenNames.Closet] = "옷장",
        [ScreenNames.Make] = "의상 제작",
        [ScreenNames.MakeUp] = "메이크업 샵",
        [ScreenNames.Store] = "상점",
        [ScreenNames.Option] = "설정",
        [ScreenNames.Setting] = "개발자 설정",
        [ScreenNames.Achievement] = "업적",
        [ScreenNames.Tutorial] = "도움말",
        [ScreenNames.StoryMap] = "스토리",
        [ScreenNames.StoryScene] = "스토리 장면",
        [ScreenNames.StoryPlay1] = "스토리 대결",
        [ScreenNames.StoryPlay2] = "코디 맞히기",
        [ScreenNames.StudyPlay] = "수업",
        [ScreenNames.StudyPractical] = "실기 과제",
        [ScreenNames.HappyDay] = "오늘의 운세",
        [ScreenNames.WorkPlayLobby] = "아르바이트",
        [ScreenNames.WorkPlay] = "아이스크림 가게",
        [ScreenNames.FreePlayLobby] = "코디 대결",
        [ScreenNames.FreePlayLoading] = "코디 대결 준비",
        [ScreenNames.FreePlay] = "코디 대결",
        [ScreenNames.EndingHome] = "엔딩",
        [ScreenNames.Ending] = "엔딩",
        [ScreenNames.EndingCloset] = "엔딩 옷장",
        [ScreenNames.LoadingScene] = "불러오기",
    };

    /// <summary>The Korean title of a screen, or null for a name the game does not have.</summary>
    public static string? Of(string screen) => Titles.GetValueOrDefault(screen);
}
