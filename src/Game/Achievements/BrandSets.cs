namespace RunwayDays.Game.Achievements;

/// <summary>The six brands' completion sets as the game names them.</summary>
public static class BrandSets
{
    public static readonly string[] Names = ["카페라테", "계절을 잊은 모자", "콜라 마실 사람?", "가을을 맞이하며", "빈티지 블랙 드레스", "정의구현 소녀"];

    public static readonly string[] BrandNames = ["밀키 라떼", "캔디 팝", "피즈 스트릿", "메이플 로드", "누아르 로즈", "스타 저스티스"];
}
