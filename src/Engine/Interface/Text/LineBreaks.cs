/*
 * Judges a gap by the code points on either side of it; the two prohibitions are tested first, so
 * they beat every permission below.
 */
namespace Tarnwik.Engine.Interface.Text;

/// <summary>Where a line may end: between English words, and between any Chinese characters but punctuation.</summary>
internal static class LineBreaks
{
    private const int FirstIdeograph = 0x2E80;
    private const string NeverStartLine = "，。、！？：；）》」』】”’…％,.!?:;)]% ";
    private const string NeverEndLine = "（《「『【“‘([";

    public static bool AllowedBetween(int before, int after)
    {
        if (IsAmong(after, NeverStartLine) || IsAmong(before, NeverEndLine))
        {
            return false;
        }

        // A hyphen ends a word only before a to z: "well-known" may split, "A-4" may not.
        bool endsWord = before == ' ' || (before == '-' && after is >= 'a' and <= 'z');
        return endsWord || before >= FirstIdeograph || after >= FirstIdeograph;
    }

    /// <summary>
    /// Without the range check, the cast could turn a code point above 0xFFFF into a listed
    /// character.
    /// </summary>
    private static bool IsAmong(int codePoint, string characters) =>
        codePoint <= char.MaxValue && characters.Contains((char)codePoint);
}
