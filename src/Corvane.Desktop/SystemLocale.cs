/*
 * Turns the first of SDL's preferred locales into a Language, with English when there is none or
 * its language is not matched.
 */
namespace Corvane.Desktop;

internal static unsafe class SystemLocale
{
    public static Language PreferredLanguage()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 }) return Language.English;
        return LanguageOf(PtrToStringUTF8(locales[0].language), PtrToStringUTF8(locales[0].country));
    }

    /// <summary>
    /// With "zh", a null or unlisted region gives simplified Chinese.
    /// </summary>
    private static Language LanguageOf(string? language, string? region) => language switch
    {
        "zh" => region is "TW" or "HK" or "MO" or "Hant" ? Language.ChineseTraditional : Language.ChineseSimplified,
        "ja" => Language.Japanese,
        _ => Language.English,
    };
}
