using Corvane.Localization;

namespace Corvane.Tests.Localization;

public class SystemLocaleTests
{
    [Theory]
    [InlineData(null, null, null, "de_DE.UTF-8", SystemLanguage.German)]
    [InlineData(null, "fr_FR.UTF-8", null, "de_DE.UTF-8", SystemLanguage.French)]
    [InlineData(null, null, "it_IT", "de_DE.UTF-8", SystemLanguage.Italian)]
    [InlineData("xx:pt_BR:es", null, null, "en_US.UTF-8", SystemLanguage.Portuguese)]
    [InlineData("ja", "C", null, "de_DE.UTF-8", SystemLanguage.English)]
    [InlineData(null, null, null, null, SystemLanguage.English)]
    [InlineData(null, null, null, "C.UTF-8", SystemLanguage.English)]
    [InlineData(null, null, null, "zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData(null, null, null, "zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", null, null, "en_US", SystemLanguage.ChineseTraditional)]
    [InlineData(null, null, null, "nb_NO.UTF-8", SystemLanguage.Norwegian)]
    [InlineData(null, null, null, "sr_RS@latin", SystemLanguage.SerboCroatian)]
    [InlineData(null, null, null, "ca_ES.UTF-8", SystemLanguage.Catalan)]
    [InlineData(null, null, null, "kl_GL.UTF-8", SystemLanguage.Unknown)]
    public void Read_FollowsThePosixOrderOfTheLocaleVariables(string? language, string? all, string? messages, string? lang, SystemLanguage expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["LANGUAGE"] = language,
            ["LC_ALL"] = all,
            ["LC_MESSAGES"] = messages,
            ["LANG"] = lang,
        };

        Assert.Equal(expected, SystemLocale.Read(name => environment.GetValueOrDefault(name)));
    }
}
