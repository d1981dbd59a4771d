/*
 * Checks how Latin keys, read as the two-set Korean keyboard, are composed into syllables. Compose
 * takes a whole key string, with \b as backspace, and returns the resulting text; TypeKey takes
 * one key and returns only the text it finished, while Composition holds the syllable still open.
 */
using RunwayDays.Platform.Input;

namespace RunwayDays.Tests.Desktop;

public sealed class HangulComposerTests
{
    /// <summary>
    /// In "rkrk" the second r first closes 각, then the vowel takes it back as the next initial,
    /// giving 가가. Case matters: R is ㄲ where r is ㄱ.
    /// </summary>
    [Theory]
    [InlineData("dbsrkfka", "윤가람")]
    [InlineData("dkssudgktpdy", "안녕하세요")]
    [InlineData("rlathfk", "김소라")]
    [InlineData("Rkcl", "까치")]
    [InlineData("TkdQkd", "쌍빵")]
    [InlineData("dhkdnjsdml", "와원의")]
    [InlineData("rkrk", "가가")]
    [InlineData("gks rmf!", "한 글!")]
    public void KeysTypeSyllables(string keys, string expected) =>
        Assert.Equal(expected, HangulComposer.Compose(keys));

    /// <summary>
    /// A vowel takes only the second half of a double final: 값 plus ㅣ gives 갑시. In "rkqtdl" the ㅇ
    /// comes between, so 값 stays whole.
    /// </summary>
    [Theory]
    [InlineData("ekfr", "닭")]
    [InlineData("rkqt", "값")]
    [InlineData("dksg", "않")]
    [InlineData("ekfrk", "달가")]
    [InlineData("rkqtl", "갑시")]
    [InlineData("rkqtdl", "값이")]
    [InlineData("dksgk", "안하")]
    [InlineData("dlTdj", "있어")]
    [InlineData("rkfr ", "갉 ")]
    public void DoubleFinalsFormAndSplitBeforeAVowel(string keys, string expected) =>
        Assert.Equal(expected, HangulComposer.Compose(keys));

    [Theory]
    [InlineData("r", "ㄱ")]
    [InlineData("rr", "ㄱㄱ")]
    [InlineData("kk", "ㅏㅏ")]
    [InlineData("hk", "ㅘ")]
    [InlineData("dkE", "아ㄸ")]
    [InlineData("rkEk", "가따")]
    public void LoneLettersAndFinalsThatCannotBeFinals(string keys, string expected) =>
        Assert.Equal(expected, HangulComposer.Compose(keys));

    /// <summary>
    /// An open syllable loses one letter at a time, 닭, 달, 다, ㄷ, but a finished one goes whole: 윤가
    /// becomes 윤ㄱ, 윤, then nothing.
    /// </summary>
    [Theory]
    [InlineData("ekfr\b", "달")]
    [InlineData("ekfr\b\b", "다")]
    [InlineData("ekfr\b\b\b", "ㄷ")]
    [InlineData("ekfr\b\b\b\b", "")]
    [InlineData("dhk\b", "오")]
    [InlineData("rkfk\b", "가ㄹ")]
    [InlineData("rkfk\b\b", "가")]
    [InlineData("dbsrk\b\b\b", "")]
    [InlineData("dbsrk\b\bqk", "윤바")]
    public void BackspaceTakesBackTheLastLetter(string keys, string expected) =>
        Assert.Equal(expected, HangulComposer.Compose(keys));

    [Fact]
    public void CompositionIsShownUntilAKeyFinishesIt()
    {
        var composer = new HangulComposer();
        Assert.Equal("", composer.TypeKey('g'));
        Assert.Equal("", composer.TypeKey('k'));
        Assert.Equal("", composer.TypeKey('s'));
        Assert.Equal("한", composer.Composition);

        // The vowel pulls ㄴ out of 한, so 하 is returned as finished and 나 stays open.
        Assert.Equal("하", composer.TypeKey('k'));
        Assert.Equal("나", composer.Composition);

        Assert.Equal("나1", composer.TypeKey('1'));
        Assert.False(composer.IsComposing);
        Assert.False(composer.Backspace());
    }
}
