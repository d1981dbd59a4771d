namespace RunwayDays.Platform.Save;

/// <summary>A write to the save failed while playing (the disk filled up, the file became read-only); the action it belonged to was undone.</summary>
public sealed class SaveWriteException : IOException
{
    public SaveWriteException(SaveProblem problem, Exception inner)
        : base($"the save could not be written: {inner.Message}", inner)
    {
        Problem = problem;
    }

    public SaveProblem Problem { get; }

    /// <summary>What the player is told.</summary>
    public string PlayerMessage => Problem switch
    {
        SaveProblem.DiskFull => "저장 공간이 부족하여 방금 한 일을 저장하지 못했습니다.\n공간을 확보해 주십시오.",
        SaveProblem.ReadOnly or SaveProblem.NoPermission => "저장 파일에 쓸 수 없어 방금 한 일을 저장하지 못했습니다.",
        _ => "저장 파일에 문제가 생겨 방금 한 일을 저장하지 못했습니다.",
    };
}
