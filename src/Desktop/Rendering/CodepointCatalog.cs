using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// The characters the font atlas is built with before the first frame: printable ASCII, the Hangul
/// letters, the 2,350 common syllables of KS X 1001, and every character in the game's tables and in
/// the texts its code carries (layouts, notices). Anything else (a name typed by the player) is added
/// to the atlas when it first appears.
/// </summary>
public static class CodepointCatalog
{
    /// <summary>Punctuation the game's texts use that the other sources might miss.</summary>
    private const string Punctuation = "…·‘’“”「」『』※→←↑↓★☆♥♡♪~○●◆◇■□▶◀×÷±°";

    public static SortedSet<int> Collect(string contentRoot, IEnumerable<Assembly> assemblies)
    {
        var set = new SortedSet<int>();
        for (var c = 0x20; c < 0x7F; c++)
        {
            set.Add(c);
        }

        for (var c = 0x3131; c <= 0x318E; c++)
        {
            set.Add(c);
        }

        AddText(set, CommonSyllables());
        AddText(set, Punctuation);

        var tables = Path.Combine(contentRoot, "tables");
        if (Directory.Exists(tables))
        {
            foreach (var file in Directory.EnumerateFiles(tables, "*.csv"))
            {
                AddText(set, File.ReadAllText(file));
            }
        }

        foreach (var assembly in assemblies)
        {
            foreach (var literal in StringLiterals(assembly))
            {
                AddText(set, literal);
            }
        }

        return set;
    }

    /// <summary>The Hangul block of KS X 1001 (rows 16 to 40 of EUC-KR): the syllables Korean text mostly uses.</summary>
    public static string CommonSyllables()
    {
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        var euckr = Encoding.GetEncoding(51949);
        var bytes = new List<byte>(2350 * 2);
        for (var lead = 0xB0; lead <= 0xC8; lead++)
        {
            for (var trail = 0xA1; trail <= 0xFE; trail++)
            {
                bytes.Add((byte)lead);
                bytes.Add((byte)trail);
            }
        }

        return euckr.GetString(bytes.ToArray());
    }

    public static void AddText(ISet<int> set, string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 0x20)
            {
                set.Add(rune.Value);
            }
        }
    }

    /// <summary>Every string literal compiled into an assembly, read from its metadata without running it.</summary>
    private static IEnumerable<string> StringLiterals(Assembly assembly)
    {
        if (string.IsNullOrEmpty(assembly.Location) || !File.Exists(assembly.Location))
        {
            yield break;
        }

        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var handle = MetadataTokens.UserStringHandle(1);
        var heapSize = reader.GetHeapSize(HeapIndex.UserString);
        while (!handle.IsNil && MetadataTokens.GetHeapOffset(handle) < heapSize)
        {
            yield return reader.GetUserString(handle);
            handle = reader.GetNextHandle(handle);
        }
    }
}
