using System.Text.RegularExpressions;
using RunwayDays.Platform.Resources;

namespace RunwayDays.Tests.Core;

/// <summary>
/// The guide (docs/engine.md) quotes the game's own code, so what a newcomer copies compiles and is tested.
/// A C# block whose first line is a path comment (<c>// src/Game/Store/StoreManager.cs</c>) is a quote: its
/// lines stand in that file in the same order, a line <c>…</c> (or <c>// …</c>) leaving out what lies between.
/// Every file or folder the guides name is there.
/// </summary>
public partial class EngineGuideTests
{
    private static readonly string Repo = Path.GetDirectoryName(ContentLocator.FindRoot())!;

    public static TheoryData<string> Guides() => new("docs/engine.md", "docs/architecture.md");

    [Fact]
    public void EveryQuoteOfTheGuideStandsInTheFileItNames()
    {
        var quotes = Quotes(File.ReadAllText(Path.Combine(Repo, "docs", "engine.md"))).ToList();
        Assert.True(quotes.Count >= 10, $"the guide quotes only {quotes.Count} pieces of code");
        var wrong = new List<string>();
        foreach (var (path, lines) in quotes)
        {
            var file = Path.Combine(Repo, path);
            if (!File.Exists(file))
            {
                wrong.Add($"{path}: no such file");
                continue;
            }

            if (FirstMissing(Trimmed(File.ReadAllLines(file)), lines) is { } missing)
            {
                wrong.Add($"{path}: \"{missing}\" is not there (or not in this order)");
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [MemberData(nameof(Guides))]
    public void EveryFileAndFolderTheGuideNamesExists(string guide)
    {
        var missing = PathPattern().Matches(File.ReadAllText(Path.Combine(Repo, guide)))
            .Select(m => m.Value.TrimEnd('.', ',', ':', ';', ')'))
            .Distinct()
            .Where(p => !File.Exists(Path.Combine(Repo, p)) && !Directory.Exists(Path.Combine(Repo, p)))
            .ToList();
        Assert.True(missing.Count == 0, $"{guide} names what is not there: {string.Join(", ", missing)}");
    }

    [Fact]
    public void AQuoteThatLeftItsFileOrItsOrderIsFound()
    {
        string[] file = ["class A", "{", "int a;", "int b;", "}"];
        Assert.Null(FirstMissing(file, ["class A", "…", "int b;"]));
        Assert.Equal("int a;", FirstMissing(file, ["int b;", "…", "int a;"]));
        Assert.Equal("int c;", FirstMissing(file, ["int a;", "int c;"]));
        Assert.Equal("int b;", FirstMissing(file, ["class A", "int b;"]));
    }

    /// <summary>The quotes of a guide: the path each names and its lines, trimmed, without blank ones.</summary>
    private static IEnumerable<(string Path, string[] Lines)> Quotes(string guide)
    {
        foreach (Match block in CodeBlock().Matches(guide))
        {
            var lines = block.Groups[1].Value.Split('\n');
            var first = lines[0].Trim();
            if (first.StartsWith("// ", StringComparison.Ordinal) && first.EndsWith(".cs", StringComparison.Ordinal) && !first[3..].Contains(' ', StringComparison.Ordinal))
            {
                yield return (first[3..], Trimmed(lines[1..]));
            }
        }
    }

    private static string[] Trimmed(IEnumerable<string> lines) => [.. lines.Select(l => l.Trim()).Where(l => l.Length > 0)];

    private static bool IsGap(string line) => line is "…" or "// …";

    /// <summary>The first quoted line not found where it should be: each run between gaps stands unbroken, the runs in order.</summary>
    private static string? FirstMissing(string[] file, string[] quote)
    {
        var from = 0;
        var run = new List<string>();
        foreach (var line in quote.Append("…"))
        {
            if (!IsGap(line))
            {
                run.Add(line);
                continue;
            }

            if (run.Count > 0)
            {
                var at = IndexOfRun(file, run, from);
                if (at < 0)
                {
                    // Name the first line of the run that breaks it.
                    var start = Array.IndexOf(file, run[0], from);
                    if (start < 0)
                    {
                        return run[0];
                    }

                    var k = 1;
                    while (k < run.Count && start + k < file.Length && file[start + k] == run[k])
                    {
                        k++;
                    }

                    return run[Math.Min(k, run.Count - 1)];
                }

                from = at + run.Count;
                run.Clear();
            }
        }

        return null;
    }

    private static int IndexOfRun(string[] file, List<string> run, int from)
    {
        for (var i = from; i + run.Count <= file.Length; i++)
        {
            var k = 0;
            while (k < run.Count && file[i + k] == run[k])
            {
                k++;
            }

            if (k == run.Count)
            {
                return i;
            }
        }

        return -1;
    }

    [GeneratedRegex(@"```csharp\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex CodeBlock();

    [GeneratedRegex(@"\b(?:src|tests|docs|tools|bench|content)/[A-Za-z0-9_./-]*[A-Za-z0-9_]")]
    private static partial Regex PathPattern();
}
