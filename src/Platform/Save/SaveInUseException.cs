namespace RunwayDays.Platform.Save;

/// <summary>Another running copy of the game holds this save.</summary>
public sealed class SaveInUseException : SaveOpenException
{
    public SaveInUseException(string path, Exception inner)
        : base(path, $"the save '{path}' is in use by another running copy of the game", inner)
    {
    }

    /// <summary>What the player is told.</summary>
    public const string Notice = "런웨이 데이즈가 이미 실행 중입니다.\n같은 저장 파일은 한 번에 하나의 게임만 쓸 수 있습니다.";

    public override string PlayerMessage => Notice;
}
