using RunwayDays.Platform.Tables;

namespace RunwayDays.Game.Core.Dialogue;

/// <summary>
/// One row of a script table ("Chapter1" … "Chapter6"): who speaks (`characterNum`, 0 for nobody on
/// screen), where (`bgNum`), the line and the speaker's name tag. "none" in `script` is a silent beat
/// without a text box; "none" in `nameTag` shows no tag; `order` "end" closes the passage.
/// </summary>
public sealed record DialogueLine(int Id, int CharacterNum, int BgNum, string Order, string Script, string NameTag)
{
    public const string None = "none";
    public const string End = "end";

    public bool IsEnd => Order == End;

    /// <summary>A line without text: the text box goes away for it.</summary>
    public bool IsSilent => Script == None;

    public bool HasNameTag => NameTag is not (None or "");

    /// <summary>The row as the game reads it; a missing cell reads as nothing (0, "" or "none").</summary>
    public static DialogueLine From(DataRow row) => new(
        Number(row, "id"),
        Number(row, "characterNum"),
        Number(row, "bgNum"),
        Text(row, "order", ""),
        Text(row, "script", ""),
        Text(row, "nameTag", None));

    private static int Number(DataRow row, string column) => row.TryGet(column, out var cell) ? cell.Int : 0;

    private static string Text(DataRow row, string column, string missing) => row.TryGet(column, out var cell) ? cell.Str : missing;
}
