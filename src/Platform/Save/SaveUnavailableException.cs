/*
 * Reports why and where the save could not be opened, turning one SaveProblem into an English
 * exception message and a Korean text for the player.
 */
namespace RunwayDays.Platform.Save;

/// <summary>The save cannot be read or written here (permission, read-only, disk full, not a file); nothing was touched.</summary>
public sealed class SaveUnavailableException : SaveOpenException
{
    /// <summary>
    /// The path is the save asked for; where can differ, such as its read-only folder or a log file
    /// beside it.
    /// </summary>
    public SaveUnavailableException(string path, SaveProblem problem, string where, Exception? inner = null)
        : base(path, $"the save '{path}' cannot be used: {Describe(problem)} ({where})", inner)
    {
        Problem = problem;
        Where = where;
    }

    public SaveProblem Problem { get; }

    /// <summary>The file or folder the problem is with.</summary>
    public string Where { get; }

    /// <summary>
    /// The switch binds tighter than +, so Where follows on its own line after every case, the
    /// fallback included.
    /// </summary>
    public override string PlayerMessage => Problem switch
    {
        SaveProblem.NotAFile => "저장 파일 자리에 파일이 아닌 것이 있어 게임을 시작할 수 없습니다.\n다른 저장 위치를 지정해 주십시오.",
        SaveProblem.NoPermission => "저장 파일을 읽을 권한이 없어 게임을 시작할 수 없습니다.\n파일과 폴더의 권한을 확인해 주십시오.",
        SaveProblem.ReadOnly => "저장 파일이나 폴더가 읽기 전용이라 게임을 시작할 수 없습니다.\n쓰기가 가능하게 바꾼 뒤 다시 실행해 주십시오.",
        SaveProblem.DiskFull => "저장 공간이 부족하여 게임을 시작할 수 없습니다.\n공간을 확보한 뒤 다시 실행해 주십시오.",
        _ => "저장 파일을 열 수 없어 게임을 시작할 수 없습니다.",
    } + "\n" + Where;

    /// <summary>
    /// Must stay static: the base call runs it before Problem is set. InputOutput takes the
    /// fallback.
    /// </summary>
    private static string Describe(SaveProblem problem) => problem switch
    {
        SaveProblem.NotAFile => "not a regular file",
        SaveProblem.NoPermission => "permission denied",
        SaveProblem.ReadOnly => "read-only",
        SaveProblem.DiskFull => "disk full",
        _ => "input/output error",
    };
}
