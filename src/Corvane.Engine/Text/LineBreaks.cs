namespace Corvane.Engine;

/// <summary>Where a line may end: after a space or a hyphen, and around CJK characters unless that strands a punctuation mark.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = ",.!?:;%)]}’”…‥、。，．！？：；％）］｝〉》」』】〕・ー～〜々ゝゞぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";
    private const string NeverLast = "([{‘“（［｛〈《「『【〔+$¥￥";

    public static bool IsAllowed(in Letter before, in Letter after)
    {
        if (after.IsSpace) return false;
        if (before.IsSpace) return true;
        if (Has(NeverFirst, after.CodePoint) || Has(NeverLast, before.CodePoint)) return false;
        if (before.CodePoint == '-') return after.CodePoint is < '0' or > '9';
        return IsCjk(before.CodePoint) || IsCjk(after.CodePoint);
    }

    private static bool Has(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);

    private static bool IsCjk(int codePoint) => codePoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFFEF) or >= 0x20000;
}
