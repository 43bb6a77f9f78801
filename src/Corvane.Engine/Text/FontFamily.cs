using SkiaSharp;

namespace Corvane.Engine;

/// <summary>One fallback font: the first installed of its Linux, Windows and macOS family names.</summary>
internal sealed class FontFamily(string name, int lastCodePoint, params string[] installedNames)
{
    private const int LastBeforeCjk = 0x2E7F;

    // By name, because asking the system for a character in a language can give Japanese shapes for Chinese.
    private readonly Lazy<SKTypeface?> m_Face = new(() => installedNames
        .Select(installed => SKFontManager.Default.MatchFamily(installed, SKFontStyle.Bold))
        .FirstOrDefault(face => face is not null));

    /// <summary>The English font may be a CJK one for its Latin letters; it leaves the CJK characters to the others.</summary>
    public static IReadOnlyList<FontFamily> All { get; } =
    [
        new(Fonts.English, LastBeforeCjk, "Noto Sans CJK JP", "Noto Sans", "Segoe UI", "Helvetica Neue", "Arial", "DejaVu Sans"),
        new(Fonts.ChineseTraditional, int.MaxValue, "Noto Sans CJK TC", "Noto Sans TC", "Microsoft JhengHei", "PingFang TC", "Heiti TC"),
        new(Fonts.ChineseSimplified, int.MaxValue, "Noto Sans CJK SC", "Noto Sans SC", "Microsoft YaHei", "PingFang SC", "Heiti SC"),
        new(Fonts.Japanese, int.MaxValue, "Noto Sans CJK JP", "Noto Sans JP", "Yu Gothic", "Meiryo", "Hiragino Sans"),
    ];

    public string Name => name;

    public IReadOnlyList<string> InstalledNames => installedNames;

    public SKTypeface? Face => m_Face.Value;

    public bool Covers(int codePoint) => codePoint <= lastCodePoint;
}
