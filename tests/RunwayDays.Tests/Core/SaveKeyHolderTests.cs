using System.Reflection;
using RunwayDays.Game.Core;

namespace RunwayDays.Tests.Core;

/// <summary>Every save key belongs to one holder: a second holder naming it again would let the two drift apart.</summary>
public class SaveKeyHolderTests
{
    /// <summary>The holders: the shell's `SaveKeys` and one `…Keys` class per subsystem.</summary>
    private static IEnumerable<Type> Holders() =>
        typeof(SaveKeys).Assembly.GetTypes().Where(t => t is { IsAbstract: true, IsSealed: true } && t.Name.EndsWith("Keys", StringComparison.Ordinal));

    /// <summary>The keys a holder names: its constants, and what its numbered builders make of 1 and 2.</summary>
    private static IEnumerable<string> KeysOf(Type holder)
    {
        const BindingFlags everyPublic = BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var field in holder.GetFields(everyPublic).Where(f => f.IsLiteral && f.FieldType == typeof(string)))
        {
            yield return (string)field.GetRawConstantValue()!;
        }

        foreach (var builder in holder.GetMethods(everyPublic).Where(m => m.ReturnType == typeof(string) && m.GetParameters() is [{ ParameterType: var p }] && p == typeof(int)))
        {
            foreach (var n in new[] { 1, 2 })
            {
                yield return (string)builder.Invoke(null, [n])!;
            }
        }
    }

    [Fact]
    public void NoTwoHoldersNameTheSameKey()
    {
        var holders = Holders().ToList();
        Assert.Contains(holders, h => h.Name == "HomeKeys");
        var shared = holders
            .SelectMany(h => KeysOf(h).Where(k => k.StartsWith("save", StringComparison.Ordinal)).Distinct().Select(k => (Key: k, Holder: h.Name)))
            .GroupBy(x => x.Key)
            .Where(g => g.Count() > 1)
            .Select(g => $"{g.Key}: {string.Join(", ", g.Select(x => x.Holder))}")
            .ToList();
        Assert.True(shared.Count == 0, "keys named by more than one holder:\n" + string.Join("\n", shared));
    }
}
