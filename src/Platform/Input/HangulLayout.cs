namespace RunwayDays.Platform.Input;

/// <summary>
/// The standard 두벌식 keyboard: which Hangul letter (as a compatibility jamo) each QWERTY key types.
/// Shift gives the five tense consonants and the two extra vowels; other capitals type as lower case.
/// </summary>
public static class HangulLayout
{
    private const string Keys = "qwertyuiopasdfghjklzxcvbnm";
    private const string Plain = "ㅂㅈㄷㄱㅅㅛㅕㅑㅐㅔㅁㄴㅇㄹㅎㅗㅓㅏㅣㅋㅌㅊㅍㅠㅜㅡ";
    private const string ShiftKeys = "QWERTOP";
    private const string Shifted = "ㅃㅉㄸㄲㅆㅒㅖ";

    /// <summary>The letter a key types, or null when the key is not a letter key.</summary>
    public static char? Jamo(char key)
    {
        var shifted = ShiftKeys.IndexOf(key, StringComparison.Ordinal);
        if (shifted >= 0)
        {
            return Shifted[shifted];
        }

        var plain = Keys.IndexOf(char.ToLowerInvariant(key), StringComparison.Ordinal);
        return plain >= 0 && key < 128 ? Plain[plain] : null;
    }
}
