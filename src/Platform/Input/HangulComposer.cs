using System.Text;

namespace RunwayDays.Platform.Input;

/// <summary>
/// Builds Hangul syllables from letters typed one at a time, the way a 두벌식 keyboard does: initial,
/// medial and final consonant, compound vowels (ㅗ+ㅏ = ㅘ), double finals (ㄹ+ㄱ = ㄺ), and the final
/// consonant moving on to the next syllable when a vowel follows (갈 + ㅏ = 가라, 닭 + ㅏ = 달가).
/// Backspace takes back the last letter of the syllable being composed (닭 → 달 → 다 → ㄷ).
/// Pure logic, so the host's text field and the tests share it.
/// </summary>
public sealed class HangulComposer
{
    private const string Initials = "ㄱㄲㄴㄷㄸㄹㅁㅂㅃㅅㅆㅇㅈㅉㅊㅋㅌㅍㅎ";
    private const string Finals = "ㄱㄲㄳㄴㄵㄶㄷㄹㄺㄻㄼㄽㄾㄿㅀㅁㅂㅄㅅㅆㅇㅈㅊㅋㅌㅍㅎ";
    private const char FirstVowel = 'ㅏ';
    private const char LastVowel = 'ㅣ';
    private const int SyllableBase = 0xAC00;

    private static readonly Dictionary<(char, char), char> CompoundVowels = new()
    {
        [('ㅗ', 'ㅏ')] = 'ㅘ',
        [('ㅗ', 'ㅐ')] = 'ㅙ',
        [('ㅗ', 'ㅣ')] = 'ㅚ',
        [('ㅜ', 'ㅓ')] = 'ㅝ',
        [('ㅜ', 'ㅔ')] = 'ㅞ',
        [('ㅜ', 'ㅣ')] = 'ㅟ',
        [('ㅡ', 'ㅣ')] = 'ㅢ',
    };

    private static readonly Dictionary<(char, char), char> DoubleFinals = new()
    {
        [('ㄱ', 'ㅅ')] = 'ㄳ',
        [('ㄴ', 'ㅈ')] = 'ㄵ',
        [('ㄴ', 'ㅎ')] = 'ㄶ',
        [('ㄹ', 'ㄱ')] = 'ㄺ',
        [('ㄹ', 'ㅁ')] = 'ㄻ',
        [('ㄹ', 'ㅂ')] = 'ㄼ',
        [('ㄹ', 'ㅅ')] = 'ㄽ',
        [('ㄹ', 'ㅌ')] = 'ㄾ',
        [('ㄹ', 'ㅍ')] = 'ㄿ',
        [('ㄹ', 'ㅎ')] = 'ㅀ',
        [('ㅂ', 'ㅅ')] = 'ㅄ',
    };

    private static readonly Dictionary<char, (char First, char Second)> SplitFinals =
        DoubleFinals.ToDictionary(p => p.Value, p => p.Key);

    /// <summary>The states before each letter of the syllable being composed, for backspace.</summary>
    private readonly Stack<Syllable> history = new();
    private Syllable current;

    /// <summary>The syllable being composed, or "" when there is none.</summary>
    public string Composition => current.Text;

    public bool IsComposing => !current.IsEmpty;

    /// <summary>Types one key of the keyboard. Letter keys compose; any other key ends the syllable and passes through.</summary>
    /// <returns>The text that is final after this key: finished syllables and the key itself when it is not a letter.</returns>
    public string TypeKey(char key) =>
        HangulLayout.Jamo(key) is { } jamo ? Add(jamo) : Commit() + key;

    /// <summary>Adds one letter (a compatibility jamo such as 'ㄱ' or 'ㅏ').</summary>
    /// <returns>A syllable this letter finished, or "".</returns>
    public string Add(char jamo)
    {
        if (IsVowel(jamo))
        {
            return AddVowel(jamo);
        }

        if (Initials.Contains(jamo, StringComparison.Ordinal) || Finals.Contains(jamo, StringComparison.Ordinal))
        {
            return AddConsonant(jamo);
        }

        return Commit() + jamo;
    }

    /// <summary>Takes back the last letter of the syllable being composed.</summary>
    /// <returns>False when nothing was being composed, so the backspace belongs to the text itself.</returns>
    public bool Backspace()
    {
        if (history.Count == 0)
        {
            current = default;
            return false;
        }

        current = history.Pop();
        return true;
    }

    /// <summary>Ends the syllable being composed and gives it back ("" when there was none).</summary>
    public string Commit()
    {
        var text = current.Text;
        Reset();
        return text;
    }

    public void Reset()
    {
        current = default;
        history.Clear();
    }

    /// <summary>Everything a run of keys types, '\b' as backspace: the finished text followed by the syllable still being composed.</summary>
    public static string Compose(string keys)
    {
        var composer = new HangulComposer();
        var text = new StringBuilder();
        foreach (var key in keys)
        {
            if (key == '\b')
            {
                if (!composer.Backspace() && text.Length > 0)
                {
                    text.Length--;
                }
            }
            else
            {
                text.Append(composer.TypeKey(key));
            }
        }

        return text.Append(composer.Composition).ToString().Normalize(NormalizationForm.FormC);
    }

    private string AddVowel(char vowel)
    {
        var s = current;
        if (s.Final is { } final)
        {
            // The final consonant belongs to the new syllable: 갈 + ㅏ → 가 라, 닭 + ㅏ → 달 가.
            string done;
            char initial;
            if (SplitFinals.TryGetValue(final, out var split))
            {
                done = (s with { Final = split.First }).Text;
                initial = split.Second;
            }
            else
            {
                done = (s with { Final = null }).Text;
                initial = final;
            }

            history.Clear();
            history.Push(default);
            history.Push(new Syllable(initial, null, null));
            current = new Syllable(initial, vowel, null);
            return done;
        }

        if (s.Initial is { } cluster && !Initials.Contains(cluster, StringComparison.Ordinal))
        {
            // A consonant cluster (ㄳ) typed on its own begins no syllable.
            return StartOver(new Syllable(null, vowel, null));
        }

        if (s.Medial is { } medial)
        {
            if (CompoundVowels.TryGetValue((medial, vowel), out var compound))
            {
                return Step(s with { Medial = compound });
            }

            return StartOver(new Syllable(null, vowel, null));
        }

        return Step(s with { Medial = vowel });
    }

    private string AddConsonant(char consonant)
    {
        var s = current;
        if (s.IsEmpty)
        {
            return Step(new Syllable(consonant, null, null));
        }

        if (s.Initial is null || s.Medial is null)
        {
            // A lone consonant or a lone vowel does not take a second letter of this kind.
            return StartOver(new Syllable(consonant, null, null));
        }

        if (s.Final is null)
        {
            return Finals.Contains(consonant, StringComparison.Ordinal)
                ? Step(s with { Final = consonant })
                : StartOver(new Syllable(consonant, null, null));
        }

        if (DoubleFinals.TryGetValue((s.Final.Value, consonant), out var doubled))
        {
            return Step(s with { Final = doubled });
        }

        return StartOver(new Syllable(consonant, null, null));
    }

    private string Step(Syllable next)
    {
        history.Push(current);
        current = next;
        return "";
    }

    private string StartOver(Syllable next)
    {
        var done = Commit();
        history.Push(default);
        current = next;
        return done;
    }

    private static bool IsVowel(char c) => c is >= FirstVowel and <= LastVowel;

    private readonly record struct Syllable(char? Initial, char? Medial, char? Final)
    {
        public bool IsEmpty => Initial is null && Medial is null;

        public string Text
        {
            get
            {
                if (Initial is { } i && Medial is { } m)
                {
                    var ci = Initials.IndexOf(i, StringComparison.Ordinal);
                    var vi = m - FirstVowel;
                    var fi = Final is { } f ? Finals.IndexOf(f, StringComparison.Ordinal) + 1 : 0;
                    return ((char)(SyllableBase + (((ci * 21) + vi) * 28) + fi)).ToString();
                }

                return Initial?.ToString() ?? Medial?.ToString() ?? "";
            }
        }
    }
}
