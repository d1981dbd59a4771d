/*
 * Gives each screen one string identity: a ScreenDefinition returns it as its Name, Navigator
 * switches by it, and ScreenTitles looks up the Korean title with it, case-sensitively.
 */
namespace RunwayDays.Game.Core;

/// <summary>The screens of the game, by the names switches use.</summary>
public static class ScreenNames
{
    public const string Title = "Title";
    public const string Intro = "Intro";
    public const string Home = "Home";
    public const string Closet = "Closet";
    public const string Make = "Make";
    public const string MakeUp = "MakeUp";
    public const string Store = "Store";
    public const string Option = "Option";
    /// <summary>
    /// A separate screen from Option: ScreenTitles calls Option "설정" (settings) and this one "개발자
    /// 설정" (developer settings).
    /// </summary>
    public const string Setting = "Setting";
    public const string Achievement = "Achievement";
    public const string Tutorial = "Tutorial";
    public const string StoryMap = "StoryMap";
    public const string StoryScene = "StoryScene";
    public const string StoryPlay1 = "StoryPlay1";
    public const string StoryPlay2 = "StoryPlay2";
    public const string StudyPlay = "StudyPlay";
    public const string StudyPractical = "StudyPractical";
    public const string HappyDay = "HappyDay";
    public const string WorkPlayLobby = "WorkPlayLobby";
    public const string WorkPlay = "WorkPlay";
    public const string FreePlayLobby = "FreePlayLobby";
    public const string FreePlayLoading = "FreePlayLoading";
    public const string FreePlay = "FreePlay";
    public const string EndingHome = "EndingHome";
    public const string Ending = "Ending";
    public const string EndingCloset = "EndingCloset";
    /// <summary>
    /// Enter through LoadingSceneManager.LoadScene, which stores the target in HandOver first; the
    /// loading screen reads it from there on creation.
    /// </summary>
    public const string LoadingScene = "LoadingScene";
}
